using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Closeups.Digestion;

/// <summary>Makes each particle rise to the liquid's surface, swelling, and flatten there.</summary>
public sealed class StomachFizzBubble : QVParticleSystemComponentAbstract
{
    public StomachLiquidLevel liquidLevel = null!;

    /// <summary>Added to the liquid's local level to give the world height at which the fizz stops.</summary>
    public float offsetWithLiquidLevel;

    /// <summary>The scale that it swells to, and the height that it flattens to.</summary>
    public float endScaleX = 1f, endScaleY = 0.1f;

    /// <summary>Seconds for the rise.</summary>
    public float duration = 1f;

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        var fizz = particle.transform;
        fizz.LocalScale = new Vector3(0.1f);
        fizz.TweenY(liquidLevel.currentLevel + offsetWithLiquidLevel, duration).Eased(Ease.InSine);
        fizz.TweenScale(endScaleX + Rng.Range(0.1f, 0.2f), duration).OnComplete(() => fizz.TweenScaleY(endScaleY, 0.2f));
    }
}
