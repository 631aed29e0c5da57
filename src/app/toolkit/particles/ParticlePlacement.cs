using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

/// <summary>Starts each particle at one point.</summary>
public sealed class QVParticleSystemComponentPosition : QVParticleSystemComponentAbstract
{
    /// <summary>The point, and the random change to each side.</summary>
    public Vector3 position, positionVariance;

    /// <summary>The space of the point; left empty, the system's.</summary>
    public Transform? relativeTo;

    public override void initializeParticleSystem(QVParticleSystem system) => relativeTo ??= system.Transform;

    public override void particleInitialized(QVParticleSystem system, Particle particle) =>
        particle.transform.Position = relativeTo!.PointToWorld(position + system.variance(positionVariance));
}

/// <summary>Starts each particle near one of several points in the system's space.</summary>
public sealed class QVParticleSystemComponentPositionList : QVParticleSystemComponentAbstract
{
    /// <summary>The sequenced kinds begin with the second point.</summary>
    public SelectionType selectionType;

    public Vector3 positionVariance;

    public Vector3[] positions = [];

    public enum SelectionType
    {
        Random,
        SequencedRandom,
        SequencedAscending,
    }

    public int positionIndex
    {
        get;
        set => field = positions.Length == 0 ? 0 : value % positions.Length;
    }

    public Vector3 localPosition => positions.ElementAtOrDefault(positionIndex);

    public override void initializeParticleSystem(QVParticleSystem system)
    {
        if (selectionType == SelectionType.SequencedRandom)
            positions = [.. positions.OrderBy(_ => Rng.Value)];
    }

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        if (positions.Length == 0)
            return;

        positionIndex = selectionType == SelectionType.Random ? Rng.Range(0, positions.Length) : positionIndex + 1;
        particle.transform.Position = system.Transform.PointToWorld(localPosition + system.variance(positionVariance));
    }
}

/// <summary>Starts each particle exactly at one of several local positions.</summary>
public sealed class ParticleSystemComponentPositionSet : QVParticleSystemComponentAbstract
{
    public PositionOrderType order = PositionOrderType.AscendingOrder;

    public Vector3[] positions = [];

    int _iterator;

    public enum PositionOrderType
    {
        RandomSelection,
        AscendingOrder,
    }

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        if (positions.Length > 0)
            particle.transform.LocalPosition = order == PositionOrderType.RandomSelection
                ? Rng.Pick(positions)
                : positions[_iterator++ % positions.Length];
    }
}

/// <summary>Makes particles come in clumps.</summary>
public sealed class ParticleSystemComponentClump : QVParticleSystemComponentAbstract
{
    /// <summary>The chance that a particle brings another.</summary>
    public float propentistyToCreateAnotherParticle = 0.5f;

    int _clumpSize;

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        // A system that recycles by force never runs dry, so a certain chance would otherwise never end.
        if (Rng.Value >= propentistyToCreateAnotherParticle || _clumpSize >= system.numberOfParticles)
            return;

        _clumpSize++;
        system.addParticle();
        _clumpSize--;
    }
}
