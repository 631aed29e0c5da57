namespace Anatomo.Sound.Listeners;

/// <summary>Keeps the audio source on its object playing, as loud as the variable says.</summary>
public sealed class QVAudioVariableVolume : QVAbstractAudioVariableRamped
{
    /// <summary>The source stops while the level moves below this. Negative: it is never started or stopped.</summary>
    public float stopPlayingThreshold = 0.01f;

    /// <summary>Starts somewhere in the clip instead of at its beginning.</summary>
    public bool startAtRandomTime;

    AudioSource? _source;
    QVAudioPlayClipSourced? _playClips;
    float _prevRamp;

    protected override void OnCreated()
    {
        base.OnCreated();
        _source = Get<AudioSource>();
        _playClips = Get<QVAudioPlayClipSourced>();
        if (_source is null)
            return;

        _value = _source.Volume;
        _source.PlayOnCreation = false;
        _source.Volume = 0f;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (stopPlayingThreshold >= 0f)
        {
            if (_ramp != _prevRamp && _ramp < stopPlayingThreshold)
                _source?.Stop();
            else if (_source is not { IsPlaying: true })
                startSound();
            _prevRamp = _ramp;
        }

        _source?.Volume = _ramp;
    }

    protected override void HandleAudioPositionChanged(QVAudioVariableInfo info)
    {
        _playClips?.playFrom(info.position);
        _source?.Transform.Position = info.position;
    }

    void startSound()
    {
        if (_playClips is not null)
            _source = _playClips.play();
        else
            _source?.Play();

        if (startAtRandomTime)
            seekToRandomTime(_source);
    }
}
