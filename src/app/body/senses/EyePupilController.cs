namespace Anatomo.Body.Senses;

/// <summary>Shows the shared pupil size on one pupil, and tells how near the flashlight is to it.</summary>
public sealed class EyePupilController : Component
{
    /// <summary>The distance from which the light does nothing, as a share of the window.</summary>
    public float fallOffDistance = 3f;

    /// <summary>For an eye that faces left: light from behind does not reach it.</summary>
    public bool ignoreFlashlightToRight = true;

    /// <summary>The range of <see cref="destination"/>.</summary>
    public Vector2 minMaxSize = new(0.2f, 1f);

    /// <summary>The pupil's scale when it is wide open.</summary>
    public float relativeSize = 1f;

    public Transform pupilTransform = null!;

    /// <summary>Its float "LightOverlay" rises from 0 to about 1 as the pupil narrows.</summary>
    public Animator? _animator;

    /// <summary>A beam whose height follows the pupil.</summary>
    public Transform? lightBeemTransform;

    /// <summary>The beam's height scale when the pupil is wide open.</summary>
    public float lightBeemScaleRelative = 1f;

    /// <summary>The cameras that show the flashlight and the eye.</summary>
    public Camera uiCamera = null!, mainCamera = null!;

    /// <summary>The size that this pupil asks for.</summary>
    public float destination = 1f;

    static readonly int kLightOverlayAnimId = Animator.Hash("LightOverlay");

    public void flashLightTracker(EyeFlashlightActionItem flashlight)
    {
        var toLight = flashlight.viewportOffsetFrom(pupilTransform, mainCamera, uiCamera);
        destination = ignoreFlashlightToRight && toLight.X > 0f
            ? minMaxSize.Y
            : Math.Clamp(toLight.Length() / fallOffDistance, minMaxSize.X, minMaxSize.Y);
    }

    protected override void OnEnabled() => EyeFlashlightActionItem.FlashlightMoved += flashLightTracker;

    protected override void OnFrame()
    {
        var size = EyePupilSharedController.pupilScale;
        pupilTransform.LocalScale = new(size * relativeSize);
        _animator?.SetFloat(kLightOverlayAnimId, (1f - size).Remap(0f, 0.6f, 0f, 1f));
        lightBeemTransform?.LocalScale = lightBeemTransform.LocalScale with { Y = size * lightBeemScaleRelative };
    }

    protected override void OnDisabled() => EyeFlashlightActionItem.FlashlightMoved -= flashLightTracker;
}
