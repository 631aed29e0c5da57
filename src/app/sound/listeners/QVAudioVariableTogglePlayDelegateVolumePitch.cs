namespace Anatomo.Sound.Listeners;

/// <summary>One variable triggers the sound, and two others say how loud and how high it is.</summary>
public sealed class QVAudioVariableTogglePlayDelegateVolumePitch : QVAudioVariableTogglePlay
{
    /// <summary>The variable that feeds the volume curve; empty for the triggering one.</summary>
    [QVAudioVariable]
    public string _volumeVariable = "";

    /// <summary>The variable that feeds the pitch curve; empty for the triggering one.</summary>
    [QVAudioVariable]
    public string _pitchVariable = "";

    QVAudioVariableInfo? _volumeVar;
    QVAudioVariableInfo? _pitchVar;

    public override IEnumerable<string> FollowedNames =>
        base.FollowedNames.Concat(new[] { _volumeVariable, _pitchVariable }.Where(name => name != ""));

    public override float evaluateVolume(float audioValue) => base.evaluateVolume(SFX.value(_volumeVar, audioValue));

    public override float evaluatePitch(float audioValue) => base.evaluatePitch(SFX.value(_pitchVar, audioValue));

    protected override void OnCreated()
    {
        base.OnCreated();
        _volumeVar = lookUp(_volumeVariable);
        _pitchVar = lookUp(_pitchVariable);
    }
}
