namespace Anatomo.Sound.Listeners;

/// <summary>Plays a sound each time the variable crosses a threshold. This is the listener for pulses.</summary>
public class QVAudioVariableTogglePlay : QVAbstractAudioVariable
{
    /// <summary>Which crossings count.</summary>
    public ThresholdType type;

    /// <summary>Below the pulse, and at or above the resting value.</summary>
    public float threshold = 0.5f;

    /// <summary>For EQUAL: how near the threshold the value must come.</summary>
    public float thresholdRadius;

    /// <summary>When off, a crossing stops the sound instead.</summary>
    public bool play = true;

    /// <summary>Seconds from the crossing to the sound.</summary>
    public float playDelay;

    /// <summary>Sets the volume from <see cref="volumeCurve"/> at each play.</summary>
    public bool setVolume;

    /// <summary>Feeds that curve a random number from 0 to 1 instead of the value.</summary>
    public bool randomizeVolume;

    /// <summary>Maps the value to the volume.</summary>
    public QVAudioParameterRange volumeCurve = new();

    /// <summary>Sets the pitch from <see cref="pitchCurve"/> at each play.</summary>
    public bool setPitch;

    /// <summary>Feeds that curve a random number from 0 to 1 instead of the value.</summary>
    public bool randomizePitch;

    /// <summary>Maps the value to the pitch; a negative pitch plays the clip backwards.</summary>
    public QVAudioParameterRange pitchCurve = new();

    /// <summary>Seconds after a play during which crossings are ignored.</summary>
    public float minIntervalBetweenPlayback;

    AudioSource? _source;
    QVAudioClipSourceAbstract? _clipSource;
    QVAudioPlayClipSourced? _playClips;
    float _lastPlaybackTime = float.NegativeInfinity;
    float _previousValue;

    public enum ThresholdType
    {
        GREATER_THAN,
        LESS_THAN,
        GREATER_OR_LESS_THAN,
        EQUAL,
    }

    public void toggle() => toggle(_previousValue);

    public void toggle(float audioValue)
    {
        if (!play)
        {
            stop();
            return;
        }

        if (Clock.Now - _lastPlaybackTime < minIntervalBetweenPlayback)
            return;

        _lastPlaybackTime = Clock.Now;
        if (startSound() is not { } source)
            return;

        if (setVolume)
            source.Volume = evaluateVolume(randomizeVolume ? Rng.Value : audioValue);
        if (setPitch)
            source.Pitch = evaluatePitch(randomizePitch ? Rng.Value : audioValue);
        if (source is { Pitch: < 0f, Clip: { } clip })
            source.TimeInSamples = clip.SampleCount - 1;
    }

    public virtual float evaluateVolume(float audioValue) => volumeCurve.Evaluate(audioValue);

    public virtual float evaluatePitch(float audioValue) => pitchCurve.Evaluate(audioValue);

    protected override void OnCreated()
    {
        base.OnCreated();
        _source = Get<AudioSource>();
        _clipSource = Get<QVAudioClipSourceAbstract>();
        _playClips = Get<QVAudioPlayClipSourced>();
        _previousValue = SFX.value(_audioInfo);
    }

    protected override void HandleAudioValueChanged(QVAudioVariableInfo info)
    {
        var value = info.value;
        var rose = _previousValue <= threshold && value > threshold;
        var fell = _previousValue >= threshold && value < threshold;
        var crossed = type switch
        {
            ThresholdType.GREATER_THAN => rose,
            ThresholdType.LESS_THAN => fell,
            ThresholdType.GREATER_OR_LESS_THAN => rose || fell,
            _ => isNearThreshold(value) && !isNearThreshold(_previousValue),
        };
        if (crossed)
            toggle(value);
        _previousValue = value;
    }

    protected override void HandleAudioPositionChanged(QVAudioVariableInfo info)
    {
        if (_playClips is not null)
            _playClips.playFrom(info.position);
        else
            _source?.Transform.Position = info.position;
    }

    bool isNearThreshold(float value) => value >= threshold - thresholdRadius && value <= threshold + thresholdRadius;

    AudioSource? startSound()
    {
        if (_playClips is not null)
            return _playClips.play(playDelay);

        if (_clipSource?.nextClip() is { } clip)
            _source?.Clip = clip;
        _source?.PlayAfter(playDelay);
        return _source;
    }

    void stop()
    {
        if (_playClips is not null)
            _playClips.stop();
        else
            _source?.Stop();
    }
}
