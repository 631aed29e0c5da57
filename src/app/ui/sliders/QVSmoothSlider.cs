namespace Anatomo.Ui.Sliders;

/// <summary>A horizontal slider that glides to a tap, stretches past its ends and can be thrown.</summary>
public sealed class QVSmoothSlider : AnchoredSlider
{
    const float EndMargin = 0.00001f;
    const float Settled = 0.001f;

    /// <summary>The share of a throw's speed that is left after each frame.</summary>
    public float Damping = 0.755f;

    /// <summary>How readily it stretches past an end.</summary>
    public float RubberBandStiffness = 0.025f;

    /// <summary>The longest stretch, in the value's units.</summary>
    public float RubberBandDistance = 0.26f;

    /// <summary>The share of a stretch that goes back each frame.</summary>
    public float RubberBandUpdate = 0.35f;

    /// <summary>The share of the speed that is left after each frame while stretched.</summary>
    public float RubberBandDamping = 0.7f;

    /// <summary>Seconds by which the thumb trails the value.</summary>
    public float SmoothAmount = 0.2f;

    /// <summary>The camera that shows the slider.</summary>
    public Camera GUICamera = null!;

    readonly List<float> _velocitySamples = [];
    bool _animatePosition = true;
    float _smoothValue;
    float _lastValue;
    float _velocity;
    float _currVel;

    public delegate void SliderValueChangedEvent(QVSmoothSlider slider, float value);

    /// <summary>Reports the value that the thumb shows, while that is on its way.</summary>
    public event SliderValueChangedEvent? SliderValueChanged;

    protected override void jump()
    {
        base.jump();
        _smoothValue = _value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!GUICamera.Exists())
            Log.Error("GUICamera not set", Owner);
    }

    protected override void OnFrame()
    {
        if (_animatePosition)
            glide();
        if (MathF.Abs(_smoothValue - _value) > Settled)
            SliderValueChanged?.Invoke(this, _smoothValue);
        else
            _animatePosition = false;

        _smoothValue = Scalar.Approach(_smoothValue, _value, ref _currVel, SmoothAmount, Clock.Delta);
        thumb.Transform.Position = new(anchorA.Position.X.UnconstrainedLerp(anchorB.Position.X, _smoothValue), anchorA.Position.Y, 0f);
    }

    void OnTap(TapGesture gesture)
    {
        _value = Scalar.Clamp01(valueAt(GUICamera.ScreenToWorld(gesture.ScreenPosition).X));
        _animatePosition = true;
    }

    void OnPanStart(PanGesture gesture)
    {
        _velocitySamples.Clear();
        _animatePosition = false;
        _lastValue = _value = stretched(valueAt(gesture.WorldCenter.X));
    }

    void OnPan(PanGesture gesture)
    {
        _value = stretched(valueAt(gesture.WorldCenter.X));
        _velocitySamples.Add(_value - _lastValue);
        _lastValue = _value;
    }

    void OnGestureStateChange(Gesture gesture)
    {
        if (gesture is not PanGesture { State: GestureState.Ended })
            return;

        _animatePosition = true;
        _velocity = _velocitySamples.Count > 0 ? _velocitySamples.Average() : 0f;
    }

    float valueAt(float worldX) => (endA.X - worldX) / (endA.X - endB.X);

    float stretched(float raw)
    {
        if (raw is >= EndMargin and <= 1f - EndMargin)
            return raw;

        var overshoot = raw < 0.5f ? -raw : raw - 1f;
        var stretch = RubberBandDistance * (1f - 1f / (overshoot * RubberBandStiffness + 1f));
        return raw < 0.5f ? -stretch : 1f + stretch;
    }

    void glide()
    {
        var speed = _velocity;
        if (_value is < 0f or > 1f)
        {
            speed *= RubberBandDamping;
            _value = Scalar.Lerp(_value, Scalar.Clamp01(_value), RubberBandUpdate);
        }
        _value += speed;
        _velocity = speed * Damping;
    }
}
