namespace Anatomo.Body.Senses;

/// <summary>Lets the ear hear the child: measures the microphone, and plays it back in slow swells.</summary>
public sealed class EarMicrophoneBehavior : Component
{
    /// <summary>Asks for the microphone as soon as the scene shows.</summary>
    public bool startMicrophoneOnStart = true;

    /// <summary>The values of <see cref="levelAverage"/> that count as silence and as full loudness.</summary>
    public float loudnessRemapMin = 0.3f, loudnessRemapMax = 10f;

    public EarAnimationController earAnimController = null!;

    /// <summary>Plays the recording back.</summary>
    public AudioSource audioSource = null!;

    /// <summary>Seconds by which the playback lags.</summary>
    public float audioDelay = 2f;

    /// <summary>The playback's volume between swells and during one. Keep it low, or the loudspeaker feeds the microphone.</summary>
    public float volumeMin, volumeMax = 1f;

    /// <summary>Seconds of a swell, of the pause before it, and of each change between them.</summary>
    public float durationOn = 4f, durationOff = 3f, fade = 1f;

    const int _sampleWindow = 128;
    const int ClipSeconds = 10;
    const int SampleRate = 44100;

    string? _device;
    AudioClip? _clipRecord;
    FrameTask? _startTask;
    bool _hasShownSettingDialog;
    bool _wasRunning;
    bool _wantsToListen;

    /// <summary>This frame's loudness, from 0 to 1.</summary>
    public float micLoudness { get; private set; }

    public AudioClip? clipRecord => _clipRecord;

    bool IsListening => _clipRecord is not null && Microphone.Clip == _clipRecord;

    public static string tr(string key) => AlertText.Of(key);

    public void startMicrophone()
    {
        stopMicrophone();
        _startTask = StartTask(AskAndListen());
    }

    public void stopMicrophone()
    {
        Tweens.Kill(this);
        audioSource.OrNull()?.Stop();
        if (IsListening)
            Microphone.Stop();
        _startTask?.Stop();
        _wantsToListen = false;
    }

    /// <summary>The size of the mean of the latest samples, times 100. Signs count, so low sounds measure louder.</summary>
    public float levelAverage()
    {
        var start = Microphone.Position - _sampleWindow - 1;
        if (!IsListening || start < 0)
            return 0f;

        Span<float> window = stackalloc float[_sampleWindow];
        _clipRecord!.Read(window, start);
        var sum = 0f;
        foreach (var sample in window)
            sum += sample;
        return MathF.Abs(sum / _sampleWindow * 100f);
    }

    protected override void OnCreated() => audioSource.Loop = true;

    protected override void OnEnabled()
    {
        EarInstrumentActionItem.InstrumentMoveStarted += OnInstrumentTaken;
        EarInstrumentActionItem.InstrumentMoveEnded += OnInstrumentPutAway;
    }

    protected override void OnStarted()
    {
        if (startMicrophoneOnStart)
            startMicrophone();
    }

    protected override void OnFrame()
    {
        if (_wantsToListen && !IsListening)
            WaitForVoiceNote();
        micLoudness = earAnimController.useMicSound ? Scalar.Clamp01(levelAverage().Remap(loudnessRemapMin, loudnessRemapMax, 0f, 1f)) : 0f;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            // The permission dialog takes the focus itself, so a start that is under way counts as running.
            _wasRunning = _wantsToListen || _startTask is { IsDone: false };
            stopMicrophone();
        }
        else if (_wasRunning && !IsListening)
        {
            startMicrophone();
        }
    }

    protected override void OnDisabled()
    {
        EarInstrumentActionItem.InstrumentMoveStarted -= OnInstrumentTaken;
        EarInstrumentActionItem.InstrumentMoveEnded -= OnInstrumentPutAway;
    }

    protected override void OnDestroyed() => stopMicrophone();

    void OnInstrumentTaken(EarInstrumentActionItem instrument) => stopMicrophone();

    void OnInstrumentPutAway(EarInstrumentActionItem instrument) => startMicrophone();

    // There is one microphone, and a voice note takes it over.
    void WaitForVoiceNote()
    {
        if (!Microphone.IsRecording)
        {
            startMicrophone();
        }
        else if (audioSource.IsPlaying)
        {
            Tweens.Kill(this);
            audioSource.Stop();
        }
    }

    IEnumerable<Wait> AskAndListen()
    {
        // The question holds up the game, so the scene is drawn first.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        _device ??= Microphone.DeviceName;
        if (_device is null)
            yield break;

        // Listening starts again each time the trumpet is put down, which is no reason to ask again.
        if (_hasShownSettingDialog && !Game.Current.Devices.Permissions.IsGranted(Permission.Microphone))
            yield break;

        if (!Microphone.RequestPermission())
            ExplainRefusal();
        else if (Microphone.IsRecording)
            _wantsToListen = true;
        else
            Listen();
    }

    void ExplainRefusal()
    {
        _hasShownSettingDialog = true;
        External.DashboardShowAlertAndSettings("", tr(QVSimpleAudioRecorder.MicrophoneOffKey), tr("CANCEL_BUTTON"));
    }

    void Listen()
    {
        _clipRecord = Microphone.Start(loop: true, ClipSeconds, SampleRate);
        if (_clipRecord is null)
            return;

        _wantsToListen = true;
        audioSource.Clip = _clipRecord;
        audioSource.Volume = volumeMin;
        audioSource.PlayAfter(audioDelay);
        Tweens.Sequence().Wait(durationOff).Then(FadeTo(volumeMax)).Wait(durationOn).Then(FadeTo(volumeMin)).Loop().OwnedBy(this);
    }

    Tween FadeTo(float volume) => Tweens.To(() => audioSource.Volume, value => audioSource.Volume = value, volume, fade);
}
