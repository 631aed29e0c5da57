namespace Anatomo.Toolkit.Particles;

/// <summary>A pool of particles that are plain physics bodies, launched from one point.</summary>
public sealed class QVPhysics2DParticleSystem : ParticleEmitterAbstract
{
    /// <summary>The templates of the particles.</summary>
    public List<RigidBody> particlePrefabs = [];

    /// <summary>The pool's size.</summary>
    public int numberofParticles = 10;

    public bool playOnStart = true;

    public float gravityScale = 1f;

    /// <summary>So many particles lie along <see cref="prewarmPaths"/> from the first frame.</summary>
    public int prewarmObjectCount;

    public List<QVCurvePath> prewarmPaths = [];

    /// <summary>Where particles appear, in the system's own space, and the random change to each side.</summary>
    public Vector2 position, positionVariance;

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public float emissionAngle, emissionAngleVariance = 180f;

    public float speed = 5f, speedVariance = 1f;

    /// <summary>Degrees a second.</summary>
    public float angularSpeed, angularSpeedVariance;

    public float scale = 1f, scaleVariance;

    /// <summary>Degrees.</summary>
    public float rotation, rotationVariance;

    readonly ParticlePool<QVPhysics2DParticle> _pool = new();

    public QVPhysics2DParticleSystem() => useSorting = true;

    public int currentQueueSize => _pool.Resting.Count;

    /// <summary>Starts the countdown again if the system is already emitting.</summary>
    public override void startSystem() => BeginEmission();

    public Vector2 variance(Vector2 v) => variance(v.WithZ()).XY();

    public QVPhysics2DParticle? addParticle() => addParticle(Transform.PointToWorld((position + variance(positionVariance)).WithZ()).XY());

    /// <summary>Null when the pool is empty.</summary>
    public QVPhysics2DParticle? addParticle(Vector2 worldPosition)
    {
        if (_pool.Take() is not { } particle)
            return null;

        particle.lifetime = DrawLifetime();
        particle.Transform.Position = worldPosition.WithZ();
        particle.Transform.LocalScale = new(Rng.Around(scale, scaleVariance));
        particle.Transform.LocalRotation = Rotations.AboutZ(Rng.Around(rotation, rotationVariance));
        particle.Owner.SetActive(true);
        particle.body.AngularVelocity = Rng.Around(angularSpeed, angularSpeedVariance);
        particle.body.Velocity = QVMath.vectorForAngle(Rng.Around(emissionAngle, emissionAngleVariance)) * Rng.Around(speed, speedVariance);
        return particle;
    }

    /// <summary>False when no live particle has this body.</summary>
    public bool killParticle(RigidBody body)
    {
        if (body.Get<QVPhysics2DParticle>() is not { } particle || _pool.Live.Find(particle) is not { } node)
            return false;

        killParticle(node);
        return true;
    }

    public void killParticle(LinkedListNode<QVPhysics2DParticle> node) => _pool.Return(node).Owner.SetActive(false);

    public void prewarm()
    {
        for (var i = 0; i < prewarmObjectCount && prewarmPaths.Count > 0 && addParticle() is { } particle; i++)
            prewarmPaths.Scatter(particle.body);
    }

    protected override void OnCreated()
    {
        while (_pool.Count < numberofParticles && particlePrefabs.Count > 0)
        {
            var particle = MakeResting(Rng.Pick(particlePrefabs).Owner).GetOrAddComponent<QVPhysics2DParticle>();
            particle.owningSystem = this;
            particle.body.GravityScale = gravityScale;
            _pool.Resting.AddLast(particle);
        }
        prewarm();
        if (playOnStart)
            startSystem();
    }

    protected override void OnFrame()
    {
        if (_active)
            StepEmission(Clock.Delta, canEmit: currentQueueSize > 0, most: _pool.Count);

        using var nodes = _pool.SnapshotLive();
        foreach (var node in nodes.Items)
        {
            if (node.List == _pool.Live && (node.Value.lifetime -= Clock.Delta) < 0f)
                killParticle(node);
        }
    }

    protected override bool EmitOnTime()
    {
        addParticle();
        return true;
    }
}

/// <summary>Marks a particle of a <see cref="QVPhysics2DParticleSystem"/>.</summary>
public sealed class QVPhysics2DParticle : Component
{
    public QVPhysics2DParticleSystem? owningSystem { get; set; }

    /// <summary>The seconds that it has left.</summary>
    public float lifetime { get; set; }

    public RigidBody body => field ??= Get<RigidBody>()!;

    public bool killParticle() => owningSystem?.killParticle(body) ?? false;
}

/// <summary>A sink for the particles of a <see cref="QVPhysics2DParticleSystem"/>.</summary>
public class QVPhysics2DParticleRecycler : Component
{
    /// <summary>None until the scene names some.</summary>
    public LayerMask respondToLayers;

    public virtual bool tryRecycle(Collider collider) =>
        respondToLayers.Contains(collider.Owner.Layer) && collider.Get<QVPhysics2DParticle>() is { } particle && particle.killParticle();

    protected virtual void OnCollisionEnter2D(Collision collision) => tryRecycle(collision.Other);

    protected virtual void OnTriggerEnter2D(Collider other) => tryRecycle(other);
}
