namespace Anatomo.Toolkit.Particles;

/// <summary>Marks the object of a <see cref="QVParticleSystem"/>'s particle, and sends it back to the pool.</summary>
public sealed class QVRecyclableParticle : Component
{
    public delegate void QVRecyclableParticleEvent(QVRecyclableParticle particle);

    /// <summary>Raised by recycling, but not when the system is told directly to remove the particle.</summary>
    public event QVRecyclableParticleEvent? ParticleRecycled;

    public QVParticleSystem? owningSystem { get; set; }
    public QVParticleSystem.Particle? particle { get; set; }

    /// <summary>False when the particle is not live, or its system is gone.</summary>
    public bool recycleParticle() => recycleParticle(particle?.node);

    public bool recycleParticle(LinkedListNode<QVParticleSystem.Particle>? node)
    {
        if (!owningSystem.Exists() || !owningSystem.removeParticle(node))
            return false;

        ParticleRecycled?.Invoke(this);
        return true;
    }
}
