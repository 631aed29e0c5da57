using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

/// <summary>A behaviour of the particles of the system on the same object. The system calls its components in their order there.</summary>
public abstract class QVParticleSystemComponentAbstract : Component
{
    /// <summary>Once, after the first pool is made.</summary>
    public virtual void initializeParticleSystem(QVParticleSystem system) { }

    public virtual void particleSystemStarted(QVParticleSystem system) { }

    public virtual void particleSystemStopped(QVParticleSystem system) { }

    public virtual void particleCountChanged(QVParticleSystem system, int count) { }

    public virtual void particleSystemPrewarm(QVParticleSystem system, int iterations, float dt) { }

    /// <summary>A new object has entered the pool.</summary>
    public virtual void particleInstantiated(QVParticleSystem system, Particle particle) { }

    /// <summary>A particle has become live.</summary>
    public virtual void particleInitialized(QVParticleSystem system, Particle particle) { }

    /// <summary>After initialisation, for a particle that the system's own timer emitted.</summary>
    public virtual void particleAddedViaSystem(QVParticleSystem system, Particle particle) { }

    public virtual void particleRemoved(QVParticleSystem system, Particle particle) { }

    public virtual void updateParticles(QVParticleSystem system, LinkedList<Particle> liveParticles, float dt) { }
}

/// <summary>A particle component that keeps a record for each particle. A particle that has none is skipped.</summary>
public abstract class QVParticleSystemComponentMetaAbstract<T> : QVParticleSystemComponentAbstract where T : class, new()
{
    readonly List<T> _metaParticles = [];

    public T? metaParticleForIndex(int index)
    {
        if (index >= 0 && index < _metaParticles.Count)
            return _metaParticles[index];

        Log.Error($"No meta info (count: {_metaParticles.Count}) found for particle {index}", Owner);
        return null;
    }

    public T? metaParticleForParticle(Particle particle) => metaParticleForIndex(particle.index);

    public override void particleCountChanged(QVParticleSystem system, int count)
    {
        while (_metaParticles.Count > Math.Max(count, 0))
            _metaParticles.RemoveAt(_metaParticles.Count - 1);
        while (_metaParticles.Count < count)
            _metaParticles.Add(new());
    }

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        if (metaParticleForParticle(particle) is { } record)
            Begin(system, particle, record);
    }

    public override void updateParticles(QVParticleSystem system, LinkedList<Particle> liveParticles, float dt)
    {
        for (LinkedListNode<Particle>? node = liveParticles.First, next; node?.List == liveParticles; node = next)
        {
            next = node.Next;
            if (metaParticleForParticle(node.Value) is { } record)
                Advance(system, node.Value, record, dt);
        }
    }

    /// <summary>Draws a new life's random values into the record.</summary>
    protected virtual void Begin(QVParticleSystem system, Particle particle, T record) { }

    /// <summary>Shows the particle as it is at its present age.</summary>
    protected virtual void Advance(QVParticleSystem system, Particle particle, T record, float dt) { }
}
