namespace Anatomo.Toolkit.Particles;

/// <summary>What the three pooled particle systems share: an emission clock, lifetimes, and the sorting of new particles.</summary>
public abstract class ParticleEmitterAbstract : Component
{
    /// <summary>The parent of the particle objects.</summary>
    public Transform? particlesParent;

    /// <summary>Seconds of emission after a start; negative is endless.</summary>
    public float duration = -1f;

    /// <summary>Seconds between particles, and the random change to each side.</summary>
    public float emitEvery = 1f, emitEveryVariance;

    /// <summary>Seconds of life, and the random change to each side. A short life needs a smaller variance.</summary>
    public float lifetime = 10f, lifetimeVariance = 3f;

    /// <summary>Gives each new particle the layer and sorting below.</summary>
    public bool useSorting;

    [QVLayer]
    public int layer;

    [SortingLayerName]
    public int sortingLayer;

    public int sortingOrder;

    protected bool _active;
    protected float _duration;
    protected float _emitCounter;

    public bool isEmitting
    {
        get => _active;
        set
        {
            if (value)
                startSystem();
            else
                stopSystem();
        }
    }

    public float emitCounter => _emitCounter;

    /// <summary>The seconds of emission that are left.</summary>
    public float emissionDuration
    {
        get => _duration;
        set => _duration = value;
    }

    public abstract void startSystem();

    /// <summary>Live particles live on.</summary>
    public virtual void stopSystem() => _active = false;

    /// <summary>A random offset within <paramref name="v"/> to each side; a uniform one is the same on every axis.</summary>
    public Vector3 variance(Vector3 v, bool uniform = false) => Rng.Offset(v, uniform);

    /// <summary>The first particle comes one interval after the delay.</summary>
    protected void BeginEmission(float delay = 0f)
    {
        _active = true;
        _duration = duration + delay;
        _emitCounter = Rng.Around(0f, emitEveryVariance) - delay;
    }

    /// <summary>Emits what is due, though never more than <paramref name="most"/>, and counts the duration down.</summary>
    protected void StepEmission(float dt, bool canEmit, int most)
    {
        if (canEmit)
        {
            _emitCounter += dt;
            for (var emitted = 0; emitted < most && _emitCounter > emitEvery && EmitOnTime(); emitted++)
                _emitCounter -= Rng.Around(emitEvery, emitEveryVariance);
        }
        if (duration >= 0f && (_duration -= dt) < 0f)
            stopSystem();
    }

    /// <summary>False keeps the particle due, so that it comes as soon as it can.</summary>
    protected abstract bool EmitOnTime();

    /// <summary>A life of zero or less ends in the particle's first step.</summary>
    protected float DrawLifetime() => MathF.Max(Rng.Around(lifetime, lifetimeVariance), 1e-6f);

    protected void ApplySorting(SceneObject particle, bool addToOrder = false)
    {
        if (!useSorting)
            return;

        QVLayerUtils.setLayerRecursively(particle, layer);
        QVLayerUtils.setSortingLayerRecursively(particle, sortingLayer);
        QVLayerUtils.setSortingOrderRecursively(particle, sortingOrder, null, addToOrder);
    }

    /// <summary>An inactive copy under <see cref="particlesParent"/>, placed in the world as the template is.</summary>
    protected SceneObject MakeResting(SceneObject template)
    {
        var particle = template.Copy();
        particle.Transform.SetParent(particlesParent);
        particle.SetActive(false);
        ApplySorting(particle);
        return particle;
    }
}
