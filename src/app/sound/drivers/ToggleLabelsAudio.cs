namespace Anatomo.Sound.Drivers;

/// <summary>Mirrors the labels setting as 1 or 0. Wire the labels button to <see cref="labelsToggled"/>.</summary>
public sealed class ToggleLabelsAudio : GenericAudioPulse
{
    static float LabelsValue => QVSettingsManager.sharedInstance.labelsOn() ? 1f : 0f;

    public override void registerAudioVariables(QVAudioVariableMasterList master)
    {
        audioVariableInitialValue = LabelsValue;
        base.registerAudioVariables(master);
    }

    public void labelsToggled() => SFX.setValue(_audio, LabelsValue);
}
