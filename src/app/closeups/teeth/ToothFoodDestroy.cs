namespace Anatomo.Closeups.Teeth;

/// <summary>Chunks and drops vanish where they hit this collider.</summary>
public sealed class ToothFoodDestroy : Component
{
    /// <summary>The systems whose particles do.</summary>
    public QVParticleSystem[] particleSystems = [];

    void OnCollisionEnter2D(Collision collision)
    {
        foreach (var system in particleSystems)
            system.removeParticle(collision.Other.Transform);
    }
}
