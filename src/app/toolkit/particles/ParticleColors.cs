using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

public sealed class ColorParticle
{
    public float colorOffset, lerpValue;
}

/// <summary>Colours each particle by its age.</summary>
public abstract class ParticleGradientAbstract : QVParticleSystemComponentMetaAbstract<ColorParticle>
{
    /// <summary>A particle keeps its first colour.</summary>
    public bool endColorMatchesStart;

    /// <summary>Each particle starts at a random place of the gradient, and wraps round.</summary>
    public bool randomlyOffsetColor;

    /// <summary>Added to the place at which a particle starts.</summary>
    public float additionalOffset;

    /// <summary>Also colours the materials of meshes, as the particle ages.</summary>
    public bool includeMeshRenderers;

    protected abstract Color ColorAt(float position, ColorParticle record);

    protected override void Begin(QVParticleSystem system, Particle particle, ColorParticle record)
    {
        record.colorOffset = randomlyOffsetColor ? Rng.Value : 0f;
        if (additionalOffset != 0f)
            record.colorOffset = Scalar.Wrap(record.colorOffset + additionalOffset, 1f);
        particle.setColor(ColorAt(record.colorOffset, record));
    }

    protected override void Advance(QVParticleSystem system, Particle particle, ColorParticle record, float dt)
    {
        if (endColorMatchesStart)
            return;

        var position = randomlyOffsetColor ? Scalar.Wrap(particle.t + record.colorOffset, 1f) : particle.t;
        particle.setColor(ColorAt(position, record), includeAlpha: true, includeMeshRenderers);
    }
}

public sealed class QVParticleSystemComponentColor : ParticleGradientAbstract
{
    public Gradient colorOverLifetime = new();

    protected override Color ColorAt(float position, ColorParticle record) => colorOverLifetime.Evaluate(position);
}

/// <summary>Each particle follows its own random blend of two gradients.</summary>
public sealed class QVParticleSystemComponentColorTwoGradients : ParticleGradientAbstract
{
    public Gradient colorOverLifetimeA = new(), colorOverLifetimeB = new();

    protected override Color ColorAt(float position, ColorParticle record) =>
        Color.Lerp(colorOverLifetimeA.Evaluate(position), colorOverLifetimeB.Evaluate(position), record.lerpValue);

    protected override void Begin(QVParticleSystem system, Particle particle, ColorParticle record)
    {
        record.lerpValue = Rng.Value;
        base.Begin(system, particle, record);
    }
}

/// <summary>Gives each particle one colour of a list, at random.</summary>
public sealed class QVParticleSystemComponentColorList : QVParticleSystemComponentAbstract
{
    public Color[] colors = [];

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        if (colors.Length > 0)
            particle.setColor(Rng.Pick(colors));
    }
}

/// <summary>Gives every particle the same colour.</summary>
public sealed class QVParticleSystemComponentSimpleColor : QVParticleSystemComponentAbstract
{
    public Color color = Color.White;

    public bool includeAlpha = true, includeMeshRenderers;

    public override void particleInitialized(QVParticleSystem system, Particle particle) =>
        particle.setColor(color, includeAlpha, includeMeshRenderers);
}
