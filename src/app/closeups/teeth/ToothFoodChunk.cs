namespace Anatomo.Closeups.Teeth;

/// <summary>A chunk of food that harms the tooth while it lies on plaque.</summary>
public sealed class ToothFoodChunk : Component
{
    /// <summary>How harmful it is; 1 is usual.</summary>
    public float decayAmount;
}

/// <summary>Makes each new particle a <see cref="ToothFoodChunk"/>.</summary>
public sealed class ParticleSystemComponentSetDecayAmount : QVParticleSystemComponentAbstract
{
    /// <summary>How harmful the chunks are from now on.</summary>
    [SceneData]
    public float decayAmount { get; set; }

    public override void particleInitialized(QVParticleSystem system, QVParticleSystem.Particle particle) =>
        particle.obj.GetOrAddComponent<ToothFoodChunk>().decayAmount = decayAmount;
}
