using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

/// <summary>Spins every live particle, whatever the system's time scale.</summary>
public sealed class QVParticleSystemComponentRotate : QVParticleSystemComponentAbstract
{
    /// <summary>Degrees a second.</summary>
    public float rotateBy = 0.002f;

    public Vector3 rotateAxis = Vector3.UnitZ;

    public override void updateParticles(QVParticleSystem system, LinkedList<Particle> liveParticles, float dt)
    {
        var turn = Rotations.About(rotateAxis, rotateBy * Clock.Delta);
        foreach (var particle in liveParticles)
            particle.transform.Rotation = turn * particle.transform.Rotation;
    }
}

/// <summary>Gives each particle a rotation, and turns it over its life.</summary>
public sealed class QVParticleSystemComponentRotation
    : QVParticleSystemComponentMetaAbstract<QVParticleSystemComponentRotation.RotationParticle>
{
    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 startRotation, startRotationVariance;

    /// <summary>A particle keeps its first rotation.</summary>
    public bool endRotationMatchesStart;

    /// <summary>The degrees by which it turns over its life; whole turns count.</summary>
    public Vector3 endRotation, endRotationVariance;

    protected override void Begin(QVParticleSystem system, Particle particle, RotationParticle record)
    {
        record.startRotation = Rotations.FromEuler(Rng.Around(startRotation, startRotationVariance));
        record.endRotation.angles = Rng.Around(endRotation, endRotationVariance);
        if (endRotationMatchesStart)
            particle.transform.LocalRotation = record.startRotation;
    }

    protected override void Advance(QVParticleSystem system, Particle particle, RotationParticle record, float dt)
    {
        if (!endRotationMatchesStart)
            particle.transform.LocalRotation = QVUnclampedEulers.Lerp(record.startRotation, record.endRotation, particle.t);
    }

    public sealed class RotationParticle
    {
        public Quaternion startRotation;
        public readonly QVUnclampedEulers endRotation = new();
    }
}
