namespace Anatomo.Sound.Listeners;

/// <summary>Plays the clips of the player on its object on two sources whose volumes swing against each other.</summary>
public sealed class QVAudioVariableVolumeCrossFade : QVAbstractAudioVariableRamped
{
    /// <summary>A source quieter than this is stopped. Negative: nothing is ever started.</summary>
    public float stopPlayingThreshold = 0.01f;

    /// <summary>Starts somewhere in the clip instead of at its beginning.</summary>
    public bool startAtRandomTime;

    /// <summary>Radians of the swing per second.</summary>
    public float crossFadeSpeed = 0.5f;

    /// <summary>Seconds that a playing sound takes to move to a new position.</summary>
    public float _animatePositionDuration;

    /// <summary>The ease of that move.</summary>
    public Curve _animatePositionCurve = Curve.Linear(0f, 0f, 1f, 1f);

    QVAudioPlayClipSourced? _playClips;
    AudioSource? _sourceA;
    AudioSource? _sourceB;
    float _prevRamp;
    float _time;
    bool _isPlaying;
    Tween? _tween;

    protected override void OnCreated()
    {
        base.OnCreated();
        _playClips = Get<QVAudioPlayClipSourced>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (stopPlayingThreshold >= 0f && _ramp != _prevRamp)
        {
            _isPlaying = _ramp >= stopPlayingThreshold;
            setPlaying(ref _sourceA, _isPlaying);
            setPlaying(ref _sourceB, _isPlaying);
            _prevRamp = _ramp;
        }

        if (!_isPlaying)
            return;

        _time += Clock.Delta * crossFadeSpeed;
        var shareOfA = (MathF.Sin(_time) + 1f) / 2f;
        setLevel(ref _sourceA, shareOfA * _ramp);
        setLevel(ref _sourceB, (1f - shareOfA) * _ramp);
    }

    protected override void HandleAudioPositionChanged(QVAudioVariableInfo info)
    {
        _playClips?.playFrom(info.position);
        if (_animatePositionDuration <= 0f || (_sourceA is not { IsPlaying: true } && _sourceB is not { IsPlaying: true }))
            moveSources(info.position);
        else
            glideSources(info);
    }

    void glideSources(QVAudioVariableInfo info)
    {
        var start = (_sourceA ?? _sourceB)?.Transform.Position ?? info.position;
        _tween?.Kill();
        _tween = Tweens.Between(0f, 1f, _animatePositionDuration, t => moveSources(Vectors.Lerp(start, info.position, t)))
            .Eased(_animatePositionCurve)
            .OwnedBy(this);
    }

    void moveSources(Vector3 position)
    {
        _sourceA?.Transform.Position = position;
        _sourceB?.Transform.Position = position;
    }

    void setLevel(ref AudioSource? source, float level)
    {
        if (source is null)
            return;

        setPlaying(ref source, level >= stopPlayingThreshold);
        source?.Volume = level;
    }

    void setPlaying(ref AudioSource? source, bool playing)
    {
        if (!playing)
        {
            source?.Stop();
        }
        else if (source is not { IsPlaying: true })
        {
            source = _playClips?.play();
            if (startAtRandomTime)
                seekToRandomTime(source);
        }
    }
}
