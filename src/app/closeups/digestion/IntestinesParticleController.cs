namespace Anatomo.Closeups.Digestion;

/// <summary>Shows an amount of food travelling through the intestines, stretch by stretch, and ending as poop.</summary>
public sealed class IntestinesParticleController : Component
{
    const float ClumpsPerStock = 5f;

    /// <summary>Left empty where the end of the gut is out of sight.</summary>
    public PoopParticleAnimationClumper? poopClumper;

    /// <summary>In the order in which food passes them. Each emits for its duration times the amount.</summary>
    public QVParticleSystemPath[] paths = [];

    public void addParticleStock(float stock)
    {
        if (stock <= 0f)
            return;

        var journey = Tweens.Sequence().OwnedBy(this);
        foreach (var path in paths)
            journey.Call(() => Feed(path, stock)).Wait(path.lifetime);
        for (var clump = 0; clump < MathF.Max(ClumpsPerStock * stock, 1f); clump++)
            journey.Wait(clump == 0 ? 0f : Rng.Range(0f, 0.1f)).Call(() => poopClumper?.addParticle());
    }

    static void Feed(QVParticleSystemPath path, float stock)
    {
        if (path.isEmitting)
        {
            path.emissionDuration += stock * path.duration;
            return;
        }

        path.startSystem();
        path.emissionDuration *= stock;
    }
}
