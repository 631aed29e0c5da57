namespace Anatomo.Body.Senses;

/// <summary>Shakes the parts of the ear, faster the louder the microphone or an instrument is, and fires its nerves.</summary>
public sealed class EarAnimationController : Component, IAudioVariable
{
    /// <summary>The loudness while no instrument is heard.</summary>
    public EarMicrophoneBehavior micInput = null!;

    /// <summary>The line that shows the microphone.</summary>
    public EarAudioWave audioWave = null!;

    /// <summary>The line that shows an instrument.</summary>
    public EarAnimationWave animationWave = null!;

    /// <summary>The instrument line's shape while no instrument plays.</summary>
    public Curve restingAnimationCurve = new();

    /// <summary>Each is started anew at every firing, so give them a short duration.</summary>
    public List<QVParticleSystemPath> nervePaths = [];

    /// <summary>The pace in silence, and at full loudness.</summary>
    public float animationTimeScaleMin = 0.5f, animationTimeScaleMax = 2f;

    /// <summary>The parts that shake; each may be left out.</summary>
    public Transform? cochlea, malleus, incus, eardrum, smallEarBone;

    /// <summary>False for one frame each time that an instrument is heard.</summary>
    public bool useMicSound = true;

    /// <summary>The loudness that an instrument last reported.</summary>
    public float gameSoundVolume = 0.1f;

    const float SwingSeconds = 0.2f;
    const float FiringSeconds = 2f;
    const float FlattestWave = 0.05f;

    readonly List<Tween> animationSequences = [];
    QVAudioVariableInfo? _nerveFired;

    /// <summary>The loudness that the scene shows, from 0 to 1.</summary>
    public float audioStrength
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            audioWave.incomingVolume = field;
            animationWave.volume = MathF.Max(field, FlattestWave);
            foreach (var sequence in animationSequences)
                sequence.TimeScale = Scalar.Lerp(animationTimeScaleMin, animationTimeScaleMax, field);
        }
    }

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable("❊ Nerve Fired", ref _nerveFired);

    public void setFakeAudioCurve(Curve curve)
    {
        animationWave.startBakedAudio(curve);
        audioWave.toggleLineEnable(false);
    }

    public void resetFakeAudioCurve()
    {
        animationWave.stopBakedAudio(restingAnimationCurve);
        audioWave.toggleLineEnable(true);
    }

    public void updateGameVolume(float soundVolume)
    {
        gameSoundVolume = soundVolume;
        useMicSound = false;
    }

    protected override void OnEnabled()
    {
        resetFakeAudioCurve();
        EarInstrumentPlayer.InfluenceSound += updateGameVolume;
    }

    protected override void OnStarted()
    {
        Rock(malleus, 4f, -5f);
        Rock(incus, 4.844f, 1.192f);
        Shake(eardrum, new(0.02f, 0f, 0f));
        Shake(cochlea, new(0.01f, 0.01f, 0f));
        Shake(smallEarBone, new(0.015f, 0.015f, 0f));
        foreach (var path in nervePaths)
            Repeat(Tweens.Sequence().Wait(FiringSeconds).Call(() => Fire(path)));
    }

    protected override void OnFrame()
    {
        audioStrength = useMicSound ? micInput.micLoudness : gameSoundVolume;
        useMicSound = true;
    }

    protected override void OnDisabled() => EarInstrumentPlayer.InfluenceSound -= updateGameVolume;

    protected override void OnDestroyed()
    {
        Tweens.KillOwnedBy(this);
        animationSequences.Clear();
    }

    void Rock(Transform? bone, float first, float second)
    {
        if (bone is null)
            return;

        Repeat(Tweens.Sequence()
            .Then(bone.TweenAngle(first, SwingSeconds).Eased(Ease.Linear))
            .Then(bone.TweenAngle(second, SwingSeconds).Eased(Ease.Linear)));
    }

    void Shake(Transform? part, Vector3 by)
    {
        if (part is null)
            return;

        var rest = part.Position;
        Repeat(Tweens.Sequence().Then(part.TweenPosition(rest + by, SwingSeconds)).Then(part.TweenPosition(rest, SwingSeconds)));
    }

    void Repeat(Tween sequence) => animationSequences.Add(sequence.Loop().OwnedBy(this));

    void Fire(QVParticleSystemPath path)
    {
        path.startSystem();
        SFX.pulseValue(_nerveFired);
    }
}
