namespace Anatomo.Toolkit.Particles;

/// <summary>
/// Times and ages pooled particles that are whole objects. How they look and move is up to the
/// <see cref="QVParticleSystemComponentAbstract"/>s on the same object. Left empty, the particles' parent is that object.
/// </summary>
public partial class QVParticleSystem : ParticleEmitterAbstract
{
    /// <summary>The templates of the particles.</summary>
    public List<SceneObject> particlePrefabs = [];

    /// <summary>Whether re-parenting keeps a particle's place in the world.</summary>
    public bool worldPositionStays = true;

    /// <summary>Also re-parents a particle when it goes back to the pool.</summary>
    public bool setParticlesParentOnRemove;

    /// <summary>Seconds between a start and the first interval.</summary>
    public float initialDelay;

    /// <summary>Starts by itself at <see cref="activationEventType"/>.</summary>
    public bool playOnActivationEvent = true;

    public ActivationEventType activationEventType;

    /// <summary>Which template each new particle is made from.</summary>
    public ParticleCreationMode creationMode;

    /// <summary>The pool's size at first, and how many more may be made when it runs dry.</summary>
    public int startWithNumberOfParticles = 10, additionalParticlesAsNeeded;

    /// <summary>Begins as if it had already run for one lifetime.</summary>
    public bool prewarmSystemAtStart;

    public int prewarmIterations = 30;

    /// <summary>Whether the system switches particle objects on, and off.</summary>
    public ActivateParticleMode particleActivationMode, particleDeactivationMode;

    /// <summary>Switches the template off too, so that new particles start inactive.</summary>
    public bool particlePrefabMimicsDeactivationMode = true;

    /// <summary>Multiplies every time step.</summary>
    public float timescale = 1f;

    /// <summary>With no particle to be had, reuses the oldest live one.</summary>
    public bool forceRecycleIfNeeded;

    /// <summary>Adds the sorting order to each renderer's own instead of setting it.</summary>
    public bool addToExistingSortingOrder;

    /// <summary>The owner calls <see cref="update"/> itself.</summary>
    [SceneData]
    bool _manualUpdateMode;

    readonly ParticlePool<Particle> _pool = new();
    QVParticleSystemComponentAbstract[] _components = [];
    int _additionalParticlesCount;

    public enum ActivationEventType
    {
        AtStart,
        AtCreation,
        AtEnable,
    }

    public enum ParticleCreationMode
    {
        Random,
        Sequence,
    }

    public enum ActivateParticleMode
    {
        None = -1,
        SetActive,
    }

    /// <summary>Oldest first.</summary>
    public LinkedList<Particle> liveParticles => _pool.Live;

    public LinkedList<Particle> queuedParticles => _pool.Resting;
    public int queuedCount => _pool.Resting.Count;
    public int additionalParticlesThatCanBeAdded => additionalParticlesAsNeeded - _additionalParticlesCount;
    public Particle? lastLiveParticle => _pool.Live.Last?.Value;
    public bool isPrewarming { get; private set; }

    public bool manualUpdateMode
    {
        get => _manualUpdateMode;
        set
        {
            if (_manualUpdateMode == value)
                return;

            _manualUpdateMode = value;
            ApplyUpdateMode();
        }
    }

    /// <summary>Resting and live together.</summary>
    public int numberOfParticles
    {
        get => _pool.Count;
        set
        {
            _pool.ShrinkTo(value, particle => particle.obj.Destroy());
            while (_pool.Count < value && particlePrefabs.Count > 0)
                Instantiate();
            foreach (var component in _components)
                component.particleCountChanged(this, value);
        }
    }

    public override void startSystem()
    {
        if (_active)
            return;

        BeginEmission(initialDelay);
        foreach (var component in _components)
            component.particleSystemStarted(this);
    }

    public override void stopSystem()
    {
        if (!_active)
            return;

        base.stopSystem();
        foreach (var component in _components)
            component.particleSystemStopped(this);
    }

    /// <summary>On success the new particle is <see cref="lastLiveParticle"/>.</summary>
    public virtual bool addParticle()
    {
        if (queuedCount == 0 && additionalParticlesThatCanBeAdded > 0)
        {
            numberOfParticles++;
            _additionalParticlesCount++;
        }
        if (queuedCount == 0 && forceRecycleIfNeeded && _pool.Live.First is { } oldest)
            oldest.Value.recycler.recycleParticle(oldest);
        if (_pool.Take() is not { } particle)
            return false;

        initializeParticle(particle);
        return true;
    }

    /// <summary>Makes this very particle live, or starts its life again.</summary>
    public void addParticle(Particle? particle)
    {
        if (particle is not null)
            initializeParticle(_pool.MakeLive(particle.node));
    }

    public bool addParticleViaSystem()
    {
        if (!addParticle())
            return false;

        foreach (var component in _components)
        {
            if (lastLiveParticle is { } particle)
                component.particleAddedViaSystem(this, particle);
        }
        return true;
    }

    /// <summary>False when the particle is not live in this system.</summary>
    public virtual bool removeParticle(LinkedListNode<Particle>? node)
    {
        if (node is null || node.List != _pool.Live)
            return false;

        var particle = _pool.Return(node);
        if (particleDeactivationMode == ActivateParticleMode.SetActive)
            particle.obj.OrNull()?.SetActive(false);
        if (setParticlesParentOnRemove)
            particle.transform.SetParent(particlesParent, worldPositionStays);
        foreach (var component in _components)
            component.particleRemoved(this, particle);
        return true;
    }

    public bool removeParticle(Particle? particle) => removeParticle(particle?.node);

    public bool removeParticle(Transform? transform) => removeParticle(transform?.Get<QVRecyclableParticle>()?.particle);

    public void removeAllParticles()
    {
        while (removeParticle(_pool.Live.First))
        {
        }
    }

    public void destroyAllParticles()
    {
        removeAllParticles();
        _pool.ShrinkTo(0, particle => particle.obj.Destroy());
        _additionalParticlesCount = 0;
    }

    /// <summary>Runs one lifetime in so many steps, emitting whether or not the system is started.</summary>
    public virtual void prewarm(int iterations)
    {
        var steps = Math.Max(iterations, 1);
        isPrewarming = true;
        foreach (var component in _components)
            component.particleSystemPrewarm(this, steps, lifetime / steps);
        for (var i = 0; i < steps; i++)
            update(lifetime / steps);
        isPrewarming = false;
    }

    public virtual void update(float dt)
    {
        dt *= timescale;
        if (_active || isPrewarming)
        {
            var canEmit = queuedCount > 0 || additionalParticlesThatCanBeAdded > 0 || forceRecycleIfNeeded;
            StepEmission(dt, canEmit, most: numberOfParticles + additionalParticlesThatCanBeAdded);
        }
        AdvanceParticles(dt);
    }

    protected override void OnCreated()
    {
        particlesParent ??= Transform;
        _components = [.. GetAll<QVParticleSystemComponentAbstract>()];
        ApplyUpdateMode();
        numberOfParticles = startWithNumberOfParticles;
        foreach (var component in _components)
            component.initializeParticleSystem(this);
        StartAt(ActivationEventType.AtCreation);
    }

    protected override void OnEnabled() => StartAt(ActivationEventType.AtEnable);

    protected override void OnStarted()
    {
        StartAt(ActivationEventType.AtStart);
        if (prewarmSystemAtStart)
            prewarm(prewarmIterations);
    }

    protected override bool EmitOnTime() => addParticleViaSystem();

    protected void AdvanceParticles(float dt)
    {
        Age(dt);
        foreach (var component in _components)
            component.updateParticles(this, _pool.Live, dt);
    }

    protected void initializeParticle(Particle particle)
    {
        if (particleActivationMode == ActivateParticleMode.SetActive)
            particle.obj.SetActive(true);
        particle.transform.SetParent(particlesParent, worldPositionStays);
        particle.t = 0f;
        particle.tRate = 1f / DrawLifetime();
        foreach (var component in _components)
            component.particleInitialized(this, particle);
    }

    void StartAt(ActivationEventType moment)
    {
        if (playOnActivationEvent && activationEventType == moment)
            startSystem();
    }

    void ApplyUpdateMode()
    {
        var driver = _manualUpdateMode ? Get<QVParticleSystemAutoUpdate>() : Owner.GetOrAddComponent<QVParticleSystemAutoUpdate>();
        driver?.Enabled = !_manualUpdateMode;
    }

    void Instantiate()
    {
        var deactivates = particleDeactivationMode == ActivateParticleMode.SetActive;
        var template = creationMode == ParticleCreationMode.Random
            ? Rng.Pick(particlePrefabs)
            : particlePrefabs[_pool.Count % particlePrefabs.Count];
        if (deactivates && particlePrefabMimicsDeactivationMode)
            template.SetActive(false);

        var obj = template.Copy(particlesParent);
        if (deactivates)
            obj.SetActive(false);

        var particle = new Particle(obj) { index = _pool.Count };
        particle.recycler.owningSystem = this;
        _pool.Return(particle.node);
        ApplySorting(obj, addToExistingSortingOrder);
        foreach (var component in _components)
            component.particleInstantiated(this, particle);
    }

    void Age(float dt)
    {
        using var nodes = _pool.SnapshotLive();
        foreach (var node in nodes.Items)
        {
            if (node.List == _pool.Live && (node.Value.t += dt * node.Value.tRate) > 1f)
                node.Value.recycler.recycleParticle(node);
        }
    }
}

/// <summary>Steps the particle system on its object once a frame. The system adds it by itself.</summary>
public sealed class QVParticleSystemAutoUpdate : Component
{
    QVParticleSystem? _particleSystem;

    protected override void OnCreated() => _particleSystem = Get<QVParticleSystem>();

    protected override void OnFrame() => _particleSystem.OrNull()?.update(Clock.Delta);
}
