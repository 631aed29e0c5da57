namespace Anatomo.Input;

/// <summary>
/// Raises its event over and over while its object is held down, after a first wait, so that holding a button does what
/// tapping it does, again and again. A quick tap is left to the tap alone.
/// </summary>
public sealed class RepeatWhilePressed : Component
{
    /// <summary>Seconds held before the first repeat, and between repeats.</summary>
    public float delay = 0.4f, every = 0.25f;

    public SceneEvent onRepeat = new();

    // Seconds to the next repeat; below zero while it is not held.
    float _next = -1f;

    void OnPress() => _next = delay;

    void OnRelease() => _next = -1f;

    protected override void OnDisabled() => _next = -1f;

    protected override void OnFrame()
    {
        if (_next < 0f || (_next -= Clock.Delta) > 0f)
            return;

        _next += MathF.Max(every, 0.02f);
        onRepeat.Raise();
    }
}
