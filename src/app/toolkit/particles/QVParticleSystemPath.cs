namespace Anatomo.Toolkit.Particles;

/// <summary>A pool of particles that flow along one path. Left empty, the particles' parent is the path's object.</summary>
public sealed class QVParticleSystemPath : ParticleEmitterAbstract
{
    const int PrewarmSteps = 30;

    /// <summary>The templates of the particles.</summary>
    public List<SceneObject> particlePrefabs = [];

    /// <summary>Left empty, the path on this object.</summary>
    public QVCurvePath path = null!;

    public bool useReversePath;

    /// <summary>The stretch that a particle covers in its lifetime, from 0 to 1 along the path.</summary>
    public float pathStartPercent, pathStartPercentVariance, pathEndPercent = 1f, pathEndPercentVariance;

    /// <summary>The pool's size.</summary>
    public int startWithNumberofParticles = 10;

    /// <summary>Multiplies every time step.</summary>
    public float timescale = 1f;

    public bool playOnStart = true;

    /// <summary>A system that plays on start begins with its path already filled.</summary>
    public bool prewarmSystemAtStart;

    /// <summary>Without effect: the first prewarm always takes 30 steps.</summary>
    public int prewarmIterations = PrewarmSteps;

    /// <summary>How far to each side of the path a particle may run.</summary>
    public float positionVariance;

    /// <summary>Colours a sprite or a painted mesh on the particle's own object; vector art keeps its colours.</summary>
    public bool useColor;

    public Gradient colorOverLifetime = new();

    /// <summary>Scales over life; with a uniform variance particles keep their shape.</summary>
    public bool useScale, uniformScaleVariance;

    public Vector3 startScale = Vector3.One, startScaleVariance, endScale = Vector3.One, endScaleVariance;

    /// <summary>Sets the start scale, or the start rotation, once.</summary>
    public bool endScaleMatchesStart, endRotationMatchesStart;

    /// <summary>Turns by <see cref="endRotation"/> over life.</summary>
    public bool useRotation;

    /// <summary>Degrees about x, y and z; whole turns count.</summary>
    public Vector3 startRotation, startRotationVariance, endRotation, endRotationVariance;

    readonly ParticlePool<PathParticle> _pool = new();

    public int liveCount => _pool.Live.Count;

    public int numberOfParticles
    {
        get => _pool.Count;
        set
        {
            _pool.ShrinkTo(value, particle => particle.obj.Destroy());
            while (_pool.Count < value && particlePrefabs.Count > 0)
                _pool.Resting.AddLast(new PathParticle(MakeResting(Rng.Pick(particlePrefabs))));
        }
    }

    public override void startSystem()
    {
        if (!_active)
            BeginEmission();
    }

    /// <summary>Runs one lifetime in so many steps.</summary>
    public void prewarm(int iterations)
    {
        var steps = Math.Max(iterations, 1);
        for (var i = 0; i < steps; i++)
            Step(lifetime / steps);
    }

    /// <summary>In the space of the particles' parent.</summary>
    public Vector3 interpolate(float t, Vector3 offset) => path.CarryInto(particlesParent, path.interpolate(t) + offset);

    protected override void OnCreated()
    {
        path ??= Get<QVCurvePath>()!;
        particlesParent ??= path?.Transform;
        numberOfParticles = path is null ? 0 : startWithNumberofParticles;
    }

    protected override void OnStarted()
    {
        if (playOnStart)
            startSystem();
        if (prewarmSystemAtStart)
            prewarm(PrewarmSteps);
    }

    protected override void OnFrame() => Step(Clock.Delta);

    protected override bool EmitOnTime()
    {
        if (_pool.Take() is { } particle)
            Begin(particle);
        return true;
    }

    void Begin(PathParticle particle)
    {
        particle.obj.SetActive(true);
        particle.t = particle.tStart = Scalar.Clamp01(Rng.Around(pathStartPercent, pathStartPercentVariance));
        particle.tEnd = Scalar.Clamp01(Rng.Around(pathEndPercent, pathEndPercentVariance));
        particle.posOffset = variance(new(positionVariance));
        particle.startScale = startScale + variance(startScaleVariance, uniformScaleVariance);
        particle.endScale = endScale + variance(endScaleVariance, uniformScaleVariance);
        particle.startRotation = Rotations.FromEuler(Rng.Around(startRotation, startRotationVariance));
        particle.endRotation.angles = Rng.Around(endRotation, endRotationVariance);
        particle.tRate = (particle.tEnd - particle.tStart) / DrawLifetime();
        if (endScaleMatchesStart)
            particle.obj.Transform.LocalScale = particle.startScale;
        if (endRotationMatchesStart)
            particle.obj.Transform.LocalRotation = particle.startRotation;
    }

    void Step(float dt)
    {
        dt *= timescale;
        if (_active)
            StepEmission(dt, canEmit: _pool.Resting.Count > 0, most: _pool.Count);

        using var nodes = _pool.SnapshotLive();
        foreach (var node in nodes.Items)
        {
            var particle = node.Value;
            particle.t += dt * particle.tRate;
            if (particle.t > particle.tEnd || particle.tStart >= particle.tEnd)
                _pool.Return(node).obj.SetActive(false);
            else
                Show(particle);
        }
    }

    void Show(PathParticle particle)
    {
        var age = (particle.t - particle.tStart) / (particle.tEnd - particle.tStart);
        var transform = particle.obj.Transform;
        if (useColor)
            particle.setColor(colorOverLifetime.Evaluate(age));
        if (useScale && !endScaleMatchesStart)
            transform.LocalScale = Vectors.Lerp(particle.startScale, particle.endScale, age);
        if (useRotation && !endRotationMatchesStart)
            transform.LocalRotation = QVUnclampedEulers.Lerp(particle.startRotation, particle.endRotation, age);
        transform.LocalPosition = interpolate(useReversePath ? 1f - particle.t : particle.t, particle.posOffset);
    }

    public sealed class PathParticle(SceneObject obj)
    {
        /// <summary>Places along the path, from 0 to 1, and the way covered in a second.</summary>
        public float t, tStart, tEnd, tRate;

        public Vector3 posOffset, startScale, endScale;
        public Quaternion startRotation;
        public readonly QVUnclampedEulers endRotation = new();

        readonly SpriteRenderer? sprite = obj.Get<SpriteRenderer>();
        readonly MeshRenderer? mesh = obj.Get<MeshRenderer>();
        readonly VertexColorPaint? painter = obj.Get<VertexColorPaint>();

        public SceneObject obj { get; } = obj;

        public void setColor(Color color)
        {
            sprite?.Color = color;
            painter?.tintColor = color;
        }

        public void setSorting(int sortingLayer, int sortingOrder)
        {
            foreach (var renderer in new Renderer?[] { sprite, mesh }.OfType<Renderer>())
                (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, sortingOrder);
        }
    }
}
