namespace Anatomo.Closeups.Urinary;

/// <summary>Empties the bladder for as long as it is pressed, or by itself after a hurrying tune when it is almost full.</summary>
public sealed class UrinateController : Component, IAudioVariable
{
    static readonly int PeeingHash = Animator.Hash("peeing");

    /// <summary>Seconds after each note of the tune.</summary>
    static readonly float[] NoteGaps = [0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.2f, 0.2f];

    /// <summary>Receives the bool "peeing".</summary>
    public Animator? bladderAnimator;

    /// <summary>Closed as they are placed, and open when squeezed to a y scale of 0.</summary>
    public Transform[] sphincters = [];

    /// <summary>The stream, and the drips beside it.</summary>
    public QVParticleSystem? urinationParticles, slowDripUrinationParticles;

    public UrineLiquidLevel urineLiquidLevel = null!;

    /// <summary>Seconds in which a full bladder empties.</summary>
    public float maxUrinationTime = 4f;

    /// <summary>Seconds.</summary>
    public float sphincterOpenCloseDuration = 0.25f;

    /// <summary>Pulsed at the start, 1 throughout, and pulsed at the end.</summary>
    public QVSerializedAudioVariable startPeeingAudioVar = new(), peeingAudioVar = new(), endPeeingAudioVar = new();

    /// <summary>The tune's two alternating notes.</summary>
    public QVSerializedAudioVariable peeNote1 = new(), peeNote2 = new();

    /// <summary>The tune's three last steps, a second apart.</summary>
    public QVSerializedAudioVariable peeStage1 = new(), peeStage2 = new(), peeStage3 = new();

    /// <summary>Raised as the tune begins.</summary>
    public SceneEvent onAutoFlushStarted = new();

    /// <summary>Raised when a peeing ends with the bladder emptied, and neither when a finger lifted stops it part-way nor when
    /// there was nothing to let out.</summary>
    public SceneEvent onEmptied = new();

    float _originalFillSpeed;
    bool _hadUrine;
    TweenSequence? _autoFlush;

    public bool isPeeing { get; private set; }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        QVSerializedAudioVariable[] variables =
            [startPeeingAudioVar, peeingAudioVar, endPeeingAudioVar, peeNote1, peeNote2, peeStage1, peeStage2, peeStage3];
        foreach (var variable in variables)
            variable.register(master);
    }

    public TweenSequence startAutoFlush()
    {
        stopAutoFlush();
        var tune = Tweens.Sequence().OwnedBy(this);
        for (var i = 0; i < NoteGaps.Length; i++)
        {
            var note = i % 2 == 0 ? peeNote1 : peeNote2;
            tune.Call(() => note.pulseValue()).Wait(NoteGaps[i]);
        }
        tune.Call(() => peeStage1.pulseValue()).Wait(1f);
        tune.Call(() => peeStage2.pulseValue()).Wait(1f);
        tune.Call(() => peeStage3.pulseValue()).Call(StartPeeing);
        onAutoFlushStarted.Raise();
        return _autoFlush = tune;
    }

    public void stopAutoFlush() => _autoFlush?.Kill();

    protected override void OnStarted() => _originalFillSpeed = urineLiquidLevel.fillSpeed;

    protected override void OnEnabled() => urineLiquidLevel.AlmostFull += OnAlmostFull;

    protected override void OnDisabled() => urineLiquidLevel.AlmostFull -= OnAlmostFull;

    protected override void OnDestroyed()
    {
        isPeeing = false;
        Tweens.Kill(urineLiquidLevel);
        foreach (var sphincter in sphincters)
            Tweens.Kill(sphincter);
    }

    void OnAlmostFull(UrineLiquidLevel liquidLevel) => startAutoFlush();

    void OnPress()
    {
        stopAutoFlush();
        StartPeeing();
    }

    void OnRelease() => Tweens.Kill(urineLiquidLevel);

    void StartPeeing()
    {
        // A press during an automatic emptying takes it over; left running, its end would close the sphincters in mid-stream.
        Tweens.Kill(urineLiquidLevel);
        ShowPeeing(true);
        startPeeingAudioVar.pulseValue();

        var bladder = urineLiquidLevel;
        var seconds = maxUrinationTime * bladder.targetLevelNormalized;
        _hadUrine = bladder.targetLevelNormalized >= 0.01f;
        urinationParticles?.duration = seconds;
        urinationParticles?.startSystem();
        slowDripUrinationParticles?.startSystem();
        bladder.fillSpeed = 0f;
        // At an even pace, as the stream flows evenly: eased, the bladder would look empty long before the stream ended.
        Tweens.Between(bladder.targetLevel, bladder.minLevel, seconds, level => bladder.targetLevel = level, bladder)
            .Eased(Ease.Linear)
            .OnKill(StopPeeing);
    }

    void StopPeeing()
    {
        if (!isPeeing)
            return;

        ShowPeeing(false);
        endPeeingAudioVar.pulseValue();
        urinationParticles?.stopSystem();
        slowDripUrinationParticles?.stopSystem();
        urineLiquidLevel.resetAlmostFullReporting();
        urineLiquidLevel.fillSpeed = _originalFillSpeed;
        if (_hadUrine && urineLiquidLevel.targetLevelNormalized < 0.01f)
            onEmptied.Raise();
    }

    void ShowPeeing(bool peeing)
    {
        isPeeing = peeing;
        bladderAnimator?.SetBool(PeeingHash, peeing);
        peeingAudioVar.setValue(peeing ? 1f : 0f);
        foreach (var sphincter in sphincters)
        {
            Tweens.Kill(sphincter);
            sphincter.TweenScaleY(peeing ? 0f : sphincter.LocalScale.X, sphincterOpenCloseDuration);
        }
    }
}
