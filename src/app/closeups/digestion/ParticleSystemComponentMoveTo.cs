using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Closeups.Digestion;

/// <summary>Moves each particle in a straight line over its life. List it after the component that places the particles.</summary>
public sealed class ParticleSystemComponentMoveTo : QVParticleSystemComponentMetaAbstract<ParticleSystemComponentMoveTo.PositionParticle>
{
    /// <summary>The whole way, in the space of the particles' parent.</summary>
    public Vector3 amountToMoveLocal;

    protected override void Begin(QVParticleSystem system, Particle particle, PositionParticle record)
    {
        record.startLoalPosition = particle.transform.LocalPosition;
        record.endLocalPosition = record.startLoalPosition + amountToMoveLocal;
    }

    protected override void Advance(QVParticleSystem system, Particle particle, PositionParticle record, float dt) =>
        particle.transform.LocalPosition = Vectors.Lerp(record.startLoalPosition, record.endLocalPosition, Scalar.Clamp01(particle.t));

    public sealed class PositionParticle
    {
        public Vector3 startLoalPosition, endLocalPosition;
    }
}
