/*
 * Moves the picture by changing the texture offset of the camera input's materials, within the
 * margin that the zoom frees once the fallback picture is shown. A finger's look sets both axes,
 * while a pulled muscle sets only the height.
 */
namespace Anatomo.Body.Senses;

/// <summary>Pans the picture that the eye sees as the eye moves.</summary>
public sealed class EyeInputFallbackController : Component
{
    /// <summary>Its materials show the picture.</summary>
    public CameraInputTexture _cameraInputTexture = null!;

    /// <summary>The view that follows a finger.</summary>
    public MoveTowardTouch _eyeMoveLogic = null!;

    public EyeMuscleTouch[] _muscleTouches = [];

    /// <summary>The share of the picture that is cut off to leave room for panning.</summary>
    public float _zoom = 0.25f;

    protected override void OnEnabled()
    {
        _cameraInputTexture.FallbackImageUsed += OnFallbackShown;
        _eyeMoveLogic.MoveCalculated += OnLooked;
        foreach (var muscle in _muscleTouches)
            muscle.TimelineValueChanged += OnMusclePulled;
    }

    /// <summary>
    /// Mirrors OnEnabled, or enabling again would run each handler twice.
    /// </summary>
    protected override void OnDisabled()
    {
        _cameraInputTexture.FallbackImageUsed -= OnFallbackShown;
        _eyeMoveLogic.MoveCalculated -= OnLooked;
        foreach (var muscle in _muscleTouches)
            muscle.TimelineValueChanged -= OnMusclePulled;
    }

    protected override void OnDestroyed()
    {
        // Offset and scale are kept on the materials, not here, so they are put back to the whole
        // picture.
        foreach (var material in _cameraInputTexture.materials)
            (material.TextureOffset, material.TextureScale) = (Vector2.Zero, Vector2.One);
    }

    void OnFallbackShown(CameraInputTexture input, Texture picture)
    {
        // A zoom of 0.25 shows 0.75 of the picture, leaving offsets from 0 to 0.25.
        foreach (var material in _cameraInputTexture.materials)
            material.TextureScale = new(1f - _zoom);
    }

    void OnLooked(MoveTowardTouch move, Vector3 targetPosition, Vector2 normal, float strength)
    {
        // No deflection gives half the zoom, 0.125 for 0.25, which centres the view; a full one
        // reaches 0 or 0.25.
        foreach (var material in _cameraInputTexture.materials)
            material.TextureOffset = new Vector2(1f - normal.X * strength, 1f + normal.Y * strength) * _zoom / 2f;
    }

    void OnMusclePulled(EyeMuscleTouch touch)
    {
        // X keeps what the last look gave it.
        foreach (var material in _cameraInputTexture.materials)
            material.TextureOffset = material.TextureOffset with { Y = (1f + touch.controller.timeline) * _zoom / 2f };
    }
}
