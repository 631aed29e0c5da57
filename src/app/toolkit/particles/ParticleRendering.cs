using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

/// <summary>Gives each particle's renderers one shared material.</summary>
public sealed class QVParticleSystemComponentSetMaterial : QVParticleSystemComponentAbstract
{
    public Material? material;

    /// <summary>Objects with this tag keep their own.</summary>
    [QVTag]
    public string ignoreTag = QVLayerUtils.IgnoreTag;

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        foreach (var renderer in particle.renderers)
        {
            if (renderer.Owner.Tag != ignoreTag)
                renderer.SharedMaterial = material;
        }
    }
}

/// <summary>Puts each particle on a layer when it becomes live.</summary>
public sealed class QVParticleSystemComponentSetLayer : QVParticleSystemComponentAbstract
{
    /// <summary>Left out, the system's own layer.</summary>
    [QVLayer]
    public int layer = -1;

    public override void particleInitialized(QVParticleSystem system, Particle particle) =>
        QVLayerUtils.setLayerRecursively(particle.obj, layer < 0 ? Owner.Layer : layer);
}

/// <summary>Sets each particle's sorting when it becomes live.</summary>
public sealed class QVParticleSystemComponentSetSorting : QVParticleSystemComponentAbstract
{
    [SortingLayerName]
    public int sortingLayer;

    public int sortingOrder;

    /// <summary>Adds the order anew at every life.</summary>
    public bool additiveSortingOrder;

    public override void particleInitialized(QVParticleSystem system, Particle particle) =>
        particle.setSorting(sortingLayer, sortingOrder, additiveSortingOrder);
}

/// <summary>Puts everything below the system back on the default sorting layer whenever any particle is removed.</summary>
public sealed class QVParticleSystemComponentResetLayer : QVParticleSystemComponentAbstract
{
    public override void particleRemoved(QVParticleSystem system, Particle particle)
    {
        using var renderers = PooledList<Renderer>.Rent();
        Owner.CollectInChildren(renderers.Items, includeInactive: true);
        foreach (var renderer in renderers.Items)
            renderer.SortingLayer = SortingLayers.IdOf("Default");
    }
}

/// <summary>Plays a random one of several strips of sprites once over each particle's life.</summary>
public sealed class ParticleSystemComponentSpriteFrames
    : QVParticleSystemComponentMetaAbstract<ParticleSystemComponentSpriteFrames.SpriteFramesParticle>
{
    public List<FramesRecord> frames = [];

    protected override void Begin(QVParticleSystem system, Particle particle, SpriteFramesParticle record)
    {
        record.spriteRenderer = particle.obj.GetInChildren<SpriteRenderer>();
        record.frames = frames.RandomlySelectValue();
        Advance(system, particle, record, 0f);
    }

    protected override void Advance(QVParticleSystem system, Particle particle, SpriteFramesParticle record, float dt)
    {
        if (record.frames?.sprites is { Length: > 0 } sprites)
            record.spriteRenderer?.Sprite = sprites[Scalar.RoundToInt((sprites.Length - 1) * Scalar.Clamp01(particle.t))];
    }

    public sealed class FramesRecord
    {
        public Sprite[] sprites = [];
    }

    public sealed class SpriteFramesParticle
    {
        public SpriteRenderer? spriteRenderer;
        public FramesRecord? frames;
    }
}
