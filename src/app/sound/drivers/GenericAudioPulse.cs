namespace Anatomo.Sound.Drivers;

/// <summary>Lets events wired in scene data pulse or switch an audio variable.</summary>
public class GenericAudioPulse : Component, IAudioVariable
{
    /// <summary>The variable to write.</summary>
    [QVAudioVariable]
    public string audioVariableName = "";

    /// <summary>Its value when the scene begins.</summary>
    public float audioVariableInitialValue;

    /// <summary>For a sound that lasts while something is held: a hidden object never hears its release.</summary>
    public bool lowWhenDisabled;

    protected QVAudioVariableInfo? _audio;

    public virtual void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable(audioVariableName, ref _audio, audioVariableInitialValue);

    public void pulse() => SFX.pulseValue(_audio);

    public void setHigh() => SFX.setValue(_audio, 1f);

    public void setLow() => SFX.setValue(_audio, 0f);

    protected override void OnDisabled()
    {
        if (lowWhenDisabled)
            setLow();
    }
}
