using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

/// <summary>Makes each live particle leave particles of another system behind it.</summary>
public sealed class QVParticleSystemComponentPeriodicSubEmit
    : QVParticleSystemComponentMetaAbstract<QVParticleSystemComponentPeriodicSubEmit.PeriodicSubEmitParticle>
{
    /// <summary>Seconds between them, and the random change to each side.</summary>
    public float emitEvery = 1f, emitEveryVar;

    public QVParticleSystem emitter = null!;

    protected override void Begin(QVParticleSystem system, Particle particle, PeriodicSubEmitParticle record) =>
        record.timer = Rng.Around(emitEvery, emitEveryVar);

    protected override void Advance(QVParticleSystem system, Particle particle, PeriodicSubEmitParticle record, float dt)
    {
        if ((record.timer -= dt) >= 0f)
            return;

        if (emitter.addParticle())
            emitter.lastLiveParticle?.transform.Position = particle.transform.Position;
        record.timer += Rng.Around(emitEvery, emitEveryVar);
    }

    public sealed class PeriodicSubEmitParticle
    {
        public float timer;
    }
}

/// <summary>Asks another system for a particle when one of this system's comes or goes.</summary>
public sealed class QVParticleSystemComponentSubEmit : QVParticleSystemComponentAbstract
{
    public SubEmitType subEmitType;

    /// <summary>Its own components place the new particle.</summary>
    public QVParticleSystem subEmitter = null!;

    [Flags]
    public enum SubEmitType
    {
        None,
        OnParticleInitialized,
        OnParticleRemoved,
        OnBothParticleInitializedAndRemoved,
    }

    public override void particleInitialized(QVParticleSystem system, Particle particle) => EmitAt(SubEmitType.OnParticleInitialized);

    public override void particleRemoved(QVParticleSystem system, Particle particle) => EmitAt(SubEmitType.OnParticleRemoved);

    void EmitAt(SubEmitType moment)
    {
        if ((subEmitType & moment) != 0)
            subEmitter.addParticle();
    }
}
