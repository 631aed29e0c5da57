namespace Anatomo.Sound.Drivers;

/// <summary>Pulses or builds up an audio variable when its object is enabled, tapped or dragged.</summary>
public sealed class QVAudioVariableTrigger : Component, IAudioVariable
{
    /// <summary>The variable to write.</summary>
    [QVAudioVariable]
    public string variableName = "NewAudioVariable";

    /// <summary>Set on objects that are copied while the scene runs, so that they register themselves.</summary>
    public bool isInstantiatedItem;

    /// <summary>What triggers it, besides <see cref="triggerAudioOnce"/>.</summary>
    public AudioTriggerAction triggerAction;

    /// <summary>A pulse, or a level that quick triggers build up.</summary>
    public AudioTriggerType triggerType;

    /// <summary>Triggers in one frame that build the level up to 1.</summary>
    public int numTriggersToReachMax = 5;

    /// <summary>The share of the built-up level that is left after each frame.</summary>
    public float valueFadeOutSpeed = 0.95f;

    /// <summary>The share of its way to that level that the variable goes in each frame.</summary>
    public float valueFadeInLerpSpeed = 0.7f;

    QVAudioVariableInfo? _variable;
    float _valueAddPerTrigger = 0.1f;
    float _targetValue;

    public enum AudioTriggerAction
    {
        None,
        OnEnable,
        OnTap,
        OnPanStart,
        OnPanComplete,
    }

    public enum AudioTriggerType
    {
        PulseOnOff,
        BuildUpValue,
    }

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable(variableName, ref _variable);

    public void triggerAudioOnce()
    {
        if (triggerType == AudioTriggerType.PulseOnOff)
            SFX.pulseValue(_variable);
        else if (_variable is not null)
            _targetValue = Scalar.Clamp01(_targetValue + _valueAddPerTrigger);
    }

    protected override void OnCreated()
    {
        if (triggerType == AudioTriggerType.BuildUpValue)
            _valueAddPerTrigger = 1f / numTriggersToReachMax;
    }

    protected override void OnEnabled() => triggerOn(AudioTriggerAction.OnEnable);

    protected override void OnStarted()
    {
        if (isInstantiatedItem)
            QVAudioVariableMasterList.registerAudioVariables(this);
    }

    protected override void OnFrame()
    {
        if (triggerType != AudioTriggerType.BuildUpValue || _variable is null)
            return;

        _variable.setValue(Scalar.Lerp(_variable.value, _targetValue, valueFadeInLerpSpeed));
        _targetValue *= valueFadeOutSpeed;
    }

    void OnTap() => triggerOn(AudioTriggerAction.OnTap);

    void OnPanStart() => triggerOn(AudioTriggerAction.OnPanStart);

    void OnPanComplete() => triggerOn(AudioTriggerAction.OnPanComplete);

    void triggerOn(AudioTriggerAction action)
    {
        if (action == triggerAction)
            triggerAudioOnce();
    }
}
