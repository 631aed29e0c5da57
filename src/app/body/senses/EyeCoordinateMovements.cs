namespace Anatomo.Body.Senses;

/// <summary>Makes the two views of the eye look up and down together, whichever of them is moved.</summary>
public sealed class EyeCoordinateMovements : Component
{
    /// <summary>The view that follows a finger.</summary>
    public MoveTowardTouch upperEye = null!;

    /// <summary>The view that its muscles turn.</summary>
    public EyeMuscleTouchController lowerEye = null!;

    const float Rest = EyeMuscleTouchController.restingT;

    protected override void OnEnabled()
    {
        upperEye.MoveCalculated += OnLooked;
        upperEye.TouchEnded += OnTouchEnded;
    }

    protected override void OnLateFrame()
    {
        upperEye.Enabled = lowerEye.panningCount == 0;
        if (!upperEye.touching)
            upperEye.calculateTarget(-Vector2.UnitY, (lowerEye.timeline - Rest) * 2f);

        // Switched off, it ignores the finger on the muscle, but no longer moves by itself either.
        if (!upperEye.Enabled)
            upperEye.easeTowardTarget();
    }

    protected override void OnDisabled()
    {
        upperEye.MoveCalculated -= OnLooked;
        upperEye.TouchEnded -= OnTouchEnded;
    }

    void OnLooked(MoveTowardTouch move, Vector3 targetPosition, Vector2 normal, float strength) =>
        lowerEye.timeline = Rest - normal.Y * strength * 0.5f;

    void OnTouchEnded(MoveTowardTouch move) => lowerEye.timeline = Rest;
}
