using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

/// <summary>Takes each particle from one scale to another over its life.</summary>
public sealed class QVParticleSystemComponentScale : QVParticleSystemComponentMetaAbstract<QVParticleSystemComponentScale.ScaleParticle>
{
    /// <summary>One random change serves all axes, so particles keep their shape.</summary>
    public bool uniformScaleVariance;

    public Vector3 startScale = Vector3.One, startScaleVariance;

    /// <summary>The scale is set once, which leaves other code free to change it.</summary>
    public bool endScaleMatchesStart;

    public Vector3 endScale = Vector3.One, endScaleVariance;

    protected override void Begin(QVParticleSystem system, Particle particle, ScaleParticle record)
    {
        record.startScale = startScale + system.variance(startScaleVariance, uniformScaleVariance);
        record.endScale = endScale + system.variance(endScaleVariance, uniformScaleVariance);
        if (endScaleMatchesStart)
            particle.transform.LocalScale = record.startScale;
    }

    protected override void Advance(QVParticleSystem system, Particle particle, ScaleParticle record, float dt)
    {
        if (!endScaleMatchesStart)
            particle.transform.LocalScale = Vectors.Lerp(record.startScale, record.endScale, particle.t);
    }

    public sealed class ScaleParticle
    {
        public Vector3 startScale, endScale;
    }
}

/// <summary>Scales each particle along a curve over its life.</summary>
public sealed class QVParticleSystemComponentScaleCurve
    : QVParticleSystemComponentMetaAbstract<QVParticleSystemComponentScaleCurve.ScaleCurveParticle>
{
    /// <summary>One random change serves all axes, so particles keep their shape.</summary>
    public bool uniformScaleVariance;

    public Vector3 startScale = Vector3.One, startScaleVariance;

    /// <summary>Multiplies the start scale.</summary>
    public Curve scaleOverLifetime = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Scales the first child, so many levels down, instead of the particle itself.</summary>
    public int actOnParticleChild;

    protected override void Begin(QVParticleSystem system, Particle particle, ScaleCurveParticle record)
    {
        record.scaleTransform = particle.transform;
        for (var level = 0; level < actOnParticleChild && record.scaleTransform.ChildCount > 0; level++)
            record.scaleTransform = record.scaleTransform.Children[0];
        record.startScale = startScale + system.variance(startScaleVariance, uniformScaleVariance);
        Advance(system, particle, record, 0f);
    }

    protected override void Advance(QVParticleSystem system, Particle particle, ScaleCurveParticle record, float dt) =>
        record.scaleTransform?.LocalScale = record.startScale * scaleOverLifetime.Evaluate(particle.t);

    public sealed class ScaleCurveParticle
    {
        public Vector3 startScale;
        public Transform? scaleTransform;
    }
}
