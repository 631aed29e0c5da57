using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

/// <summary>Carries each particle along a path over its life.</summary>
public sealed class QVParticleSystemComponentPath : QVParticleSystemComponentMetaAbstract<QVParticleSystemComponentPath.PathParticle>
{
    /// <summary>Left empty, the path on this object.</summary>
    public QVCurvePath path = null!;

    public bool useReversePath;

    /// <summary>How far to each side of the path a particle may run.</summary>
    public float positionVariance;

    /// <summary>Multiplies that offset by the curve below, along the path.</summary>
    public bool useGraphicalFunctionForPositionVariance;

    public Curve positionVarianceGraphicalFunction = new();

    /// <summary>In the space of the particles' parent.</summary>
    public Vector3 interpolate(QVParticleSystem system, float t, Vector3 offset)
    {
        if (useGraphicalFunctionForPositionVariance)
            offset *= positionVarianceGraphicalFunction.Evaluate(t);
        return path.CarryInto(system.particlesParent, path.interpolate(t) + offset);
    }

    public override void initializeParticleSystem(QVParticleSystem system) => path ??= Get<QVCurvePath>()!;

    protected override void Begin(QVParticleSystem system, Particle particle, PathParticle record)
    {
        record.posOffset = system.variance(new(positionVariance));
        Advance(system, particle, record, 0f);
    }

    protected override void Advance(QVParticleSystem system, Particle particle, PathParticle record, float dt)
    {
        if (path.Exists())
            particle.transform.LocalPosition = interpolate(system, useReversePath ? 1f - particle.t : particle.t, record.posOffset);
    }

    public sealed class PathParticle
    {
        public Vector3 posOffset;
    }
}
