namespace Anatomo.Dashboard.Views;

/// <summary>Makes a tab of a toggle: raises an event when it is switched on while visible.</summary>
public sealed class ToggleButton : Component
{
    /// <summary>The toggle on this object when left out.</summary>
    public Toggle? _toggle;

    public SceneEvent ToggledOn = new();

    public void CheckToggleOn(bool isOn)
    {
        if (isOn && Owner.IsActive)
            ToggledOn.Raise();
    }

    protected override void OnCreated()
    {
        _toggle ??= Get<Toggle>();
        _toggle?.Changed.Raised += CheckToggleOn;
    }
}

/// <summary>Raises an event for one of its object's tap gestures, told apart by their number of taps.</summary>
public sealed class TapButtonAction : Component
{
    public int numOfTapsRequired = 1;
    public SceneEvent? tapEvent = new();

    public void OnTap(TapGesture gesture)
    {
        if (tapEvent is null)
            Log.Info("Tap Event has no listeners", Owner);
        else if (Enabled && gesture.tapsRequired == numOfTapsRequired)
            tapEvent.Raise();
    }
}

/// <summary>Fades a graphic to a colour each time it is enabled.</summary>
public sealed class FadeImageOnEnable : Component
{
    public Graphic _image = null!;
    public Color _fadeTo = Color.Black;

    /// <summary>Seconds.</summary>
    public float _duration = 0.3f;

    protected override void OnEnabled() => _image.TweenColor(_fadeTo, _duration);
}
