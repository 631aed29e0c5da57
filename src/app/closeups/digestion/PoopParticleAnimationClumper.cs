namespace Anatomo.Closeups.Digestion;

/// <summary>Lines clumps of poop up along a curve as they are added, and flushes them once. It emits nothing by itself.</summary>
public sealed class PoopParticleAnimationClumper : QVParticleSystem, IAudioVariable
{
    const int ClumpsToFlush = 3;

    /// <summary>The first clump lies near its start, and a full pool reaches its end.</summary>
    public QVCurvePath placePoopOnCurve = null!;

    /// <summary>The seconds that three or more clumps wait for the flush.</summary>
    public float poopFlushingInterval = 50f;

    QVAudioVariableInfo? _flush;
    float _flushCountdown;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable("Poop Flush", ref _flush);

    public override bool addParticle()
    {
        if (queuedCount == 0 || !base.addParticle())
            return false;
        var share = Rng.Around(liveParticles.Count / MathF.Max(numberOfParticles - 1, 1f), 0.05f);
        lastLiveParticle!.transform.LocalPosition = placePoopOnCurve.interpolate(Scalar.Clamp01(share));
        return true;
    }

    public override void update(float dt)
    {
        dt *= timescale;
        AdvanceParticles(dt);
        if (liveParticles.Count >= ClumpsToFlush && _flushCountdown > 0f && (_flushCountdown -= dt) <= 0f)
            flush();
    }

    public void flush()
    {
        foreach (var clump in liveParticles)
            clump.t = 0.99f;
        SFX.pulseValue(_flush);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _flushCountdown = poopFlushingInterval;
    }
}
