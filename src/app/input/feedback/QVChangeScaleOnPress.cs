namespace Anatomo.Input.Feedback;

/// <summary>Swells the object from a press gesture to a release gesture. It stops all other tweens of what it scales.</summary>
public sealed class QVChangeScaleOnPress : Component, ILoadListener, IPressHandler
{
    public const float duration = 0.3f;

    /// <summary>What is scaled; this object if empty. All its other tweens are stopped.</summary>
    public Transform scalePivot = null!;

    /// <summary>The swollen scale, as a multiple of the scale at creation.</summary>
    public float scaleOnActionOfOriginal = 1.1f;

    Vector3 _defaultScale;
    Vector3 _scaleOnAction;

    public void OnPress()
    {
        if (Enabled)
            scalePivot.SwellTo(_scaleOnAction, duration);
    }

    public void OnRelease()
    {
        if (Enabled)
            scalePivot.SwellTo(_defaultScale, duration);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnPress();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => OnRelease();

    // Only advice, since a tray or a panel may pass its own gestures' messages on.
    void ILoadListener.OnLoaded(DataNode source, DataScope scope)
    {
        if (Get<Graphic>() is not null)
            return;

        if (Get<PressGesture>() is null)
            Log.Info("Please Add Press Gesture and use Send Message", this);
        if (Get<ReleaseGesture>() is null)
            Log.Info("Please Add Release Gesture and use Send Message", this);
    }

    protected override void OnCreated()
    {
        scalePivot ??= Transform;
        _defaultScale = scalePivot.LocalScale;
        _scaleOnAction = _defaultScale * scaleOnActionOfOriginal;
    }

    protected override void OnDisabled() => scalePivot.SwellTo(_defaultScale, duration);
}
