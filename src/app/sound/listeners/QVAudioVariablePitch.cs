namespace Anatomo.Sound.Listeners;

/// <summary>Sets the pitch of the audio source on its object from the variable.</summary>
public sealed class QVAudioVariablePitch : QVAbstractAudioVariableRamped
{
    AudioSource? _source;

    protected override void OnCreated()
    {
        base.OnCreated();
        _source = Get<AudioSource>();
        _value = _ramp = _source?.Pitch ?? 1f;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _source?.Pitch = _ramp;
    }

    protected override void HandleAudioPositionChanged(QVAudioVariableInfo info) => _source?.Transform.Position = info.position;
}
