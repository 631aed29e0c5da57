namespace Anatomo.Sound.Drivers;

/// <summary>Holds an audio variable at 1 while it is enabled, and at 0 otherwise.</summary>
public sealed class ToggleAudioViaEnable : Component, IAudioVariable
{
    /// <summary>The variable to write.</summary>
    [QVAudioVariable]
    public string variableName = "";

    QVAudioVariableInfo? _audioVar;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable(variableName, ref _audioVar);

    protected override void OnEnabled() => SFX.setValue(_audioVar, 1f);

    protected override void OnDisabled() => SFX.setValue(_audioVar, 0f);
}
