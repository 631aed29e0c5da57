namespace Anatomo.Ui.Buttons;

/// <summary>
/// A button in the world, with a normal and a pressed look. Wire a tap to <see cref="activate"/> or <see cref="toggle"/>.
/// </summary>
public class QVButton : Component, IAudioVariable
{
    /// <summary>Shown while the button is not pressed, and while it is.</summary>
    public SceneObject? onState, pressingState;

    /// <summary>The audio variables that are pulsed; empty for none.</summary>
    [QVAudioVariable]
    public string onPressSound = "", onReleaseSound = "", onActivateSound = "";

    bool _isPressing;
    QVAudioVariableInfo? _onPressSfx;
    QVAudioVariableInfo? _onReleaseSfx;
    QVAudioVariableInfo? _onActivateSfx;

    public delegate void ButtonRequestEvent(QVButton button);

    public static event ButtonRequestEvent? ButtonActivated;

    public event ButtonRequestEvent? OnButtonActivated;
    public event ButtonRequestEvent? OnButtonPress;
    public event ButtonRequestEvent? OnButtonRelease;

    public bool isPressing
    {
        get => _isPressing;
        set
        {
            _isPressing = value;
            updateUI();
        }
    }

    public virtual void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable(onPressSound, ref _onPressSfx);
        master.registerAudioVariable(onReleaseSound, ref _onReleaseSfx);
        master.registerAudioVariable(onActivateSound, ref _onActivateSfx);
    }

    public virtual void toggle() => activate();

    public virtual void activate()
    {
        SFX.pulseValue(_onActivateSfx);
        OnButtonActivated?.Invoke(this);
        ButtonActivated?.Invoke(this);
    }

    public virtual void updateUI()
    {
        onState.OrNull()?.SetActive(!_isPressing);
        pressingState.OrNull()?.SetActive(_isPressing);
    }

    protected override void OnEnabled() => updateUI();

    protected override void OnDisabled() => isPressing = false;

    protected override void OnStarted() => updateUI();

    protected virtual void OnPress(PressGesture? gesture)
    {
        isPressing = true;
        SFX.pulseValue(_onPressSfx);
        OnButtonPress?.Invoke(this);
    }

    protected virtual void OnRelease(ReleaseGesture? gesture)
    {
        isPressing = false;
        SFX.pulseValue(_onReleaseSfx);
        OnButtonRelease?.Invoke(this);
    }
}
