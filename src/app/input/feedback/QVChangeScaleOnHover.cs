namespace Anatomo.Input.Feedback;

/// <summary>Swells the object while the mouse is over it. It stops all other tweens of what it scales.</summary>
public sealed class QVChangeScaleOnHover : HoverFeedback
{
    public const float duration = 0.3f;

    /// <summary>What is scaled; this object if empty.</summary>
    public Transform scalePivot = null!;

    /// <summary>The swollen scale, as a multiple of the scale at creation.</summary>
    public float scaleOnHoverOfOriginal = 1.1f;

    Vector3 _defaultScale;
    Vector3 _scaleOnHover;

    /// <summary>Takes the swelling off at once, so that a copy does not start out swollen.</summary>
    public void ResetScaleOnClone() => scalePivot.LocalScale = _defaultScale;

    protected override void enter()
    {
        if (Enabled)
            scalePivot.SwellTo(_scaleOnHover, duration);
    }

    protected override void exit() => scalePivot.SwellTo(_defaultScale, duration);

    protected override void OnCreated()
    {
        scalePivot ??= Transform;
        _defaultScale = scalePivot.LocalScale;
        _scaleOnHover = _defaultScale * scaleOnHoverOfOriginal;
    }

    protected override void OnDestroyed() => Tweens.Kill(scalePivot);
}
