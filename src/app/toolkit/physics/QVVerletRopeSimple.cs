namespace Anatomo.Toolkit.Physics;

/// <summary>Hangs a rope between two objects, with as many points as its line has.</summary>
public class QVVerletRopeSimple : Component
{
    /// <summary>Draws the rope; the one on this object when left out.</summary>
    [SceneData]
    LineRenderer? _lineRenderer;

    /// <summary>One end.</summary>
    public Transform _ropeStart = null!;

    /// <summary>The other end.</summary>
    public Transform _ropeEnd = null!;

    readonly List<QVVerletRopeVertex> _particles = [];
    bool _taut;

    /// <summary>In the rope's local space.</summary>
    [SceneData]
    public Vector3 gravity { get; set; } = new(0f, -1f, 0f);

    /// <summary>With its ends farther apart than this, the rope is a straight line.</summary>
    [SceneData]
    public float ropeLength { get; set; } = 10f;

    /// <summary>More make the rope stretch less.</summary>
    [SceneData]
    public int solverIterations { get; set; } = 3;

    /// <summary>The share of its motion that the rope keeps in each step.</summary>
    [SceneData]
    public float dampening { get; set; } = 0.97f;

    /// <summary>The rate per second at which a taut rope straightens.</summary>
    [SceneData]
    public float snapTautSpeed { get; set; } = 9f;

    LineRenderer Line => _lineRenderer ??= this.GetOrAddComponent<LineRenderer>();

    Vector3 StartPoint => Transform.PointToLocal(_ropeStart.Position);

    Vector3 EndPoint => Transform.PointToLocal(_ropeEnd.Position);

    /// <summary>Matches the points to the line's count and, if asked, lays them out evenly between the ends.</summary>
    public void initialize(bool position)
    {
        var count = Line.PointCount;
        while (_particles.Count > count)
            _particles.RemoveAt(_particles.Count - 1);
        while (_particles.Count < count)
            _particles.Add(new QVVerletRopeVertex());

        for (var i = 0; i < count; i++)
        {
            if (position)
                _particles[i].Rest(Vector3.Lerp(StartPoint, EndPoint, i / MathF.Max(count - 1, 1f)));
            _particles[i].anchored = i == 0 || i == count - 1;
        }
        DrawFreePoints();
    }

    public void step(float dt)
    {
        FollowLineCount();
        if (!_taut)
            verletIntegrate(dt, gravity);
        solveConstraints(dt);
    }

    public void matchRopeEnds()
    {
        FollowLineCount();
        if (_particles.Count == 0)
            return;

        Line.Points[0] = StartPoint;
        Line.Points[_particles.Count - 1] = EndPoint;
        _particles[0].Rest(StartPoint);
        _particles[^1].Rest(EndPoint);
    }

    protected override void OnStarted()
    {
        Line.UseWorldSpace = false;
        initialize(position: true);
    }

    protected override void OnPhysicsStep() => step(Clock.PhysicsDelta);

    protected override void OnLateFrame() => matchRopeEnds();

    static void solveDistanceConstraint(QVVerletRopeVertex particleA, QVVerletRopeVertex particleB, float desiredDistance) =>
        VerletPoints.KeepDistance(particleA, particleB, desiredDistance);

    void FollowLineCount()
    {
        if (Line.PointCount != _particles.Count)
            initialize(position: true);
    }

    void verletIntegrate(float InSubstepTime, Vector3 Gravity)
    {
        foreach (var particle in _particles)
            particle.Integrate(dampening, Gravity * InSubstepTime * InSubstepTime);
    }

    void solveConstraints(float dt)
    {
        _taut = Vector3.DistanceSquared(StartPoint, EndPoint) > ropeLength * ropeLength;
        if (_taut)
            PullStraight(dt);
        else
            Relax();
        DrawFreePoints();
    }

    void PullStraight(float dt)
    {
        var gathering = StartPoint + (EndPoint - StartPoint) / (_particles.Count - 1);
        for (var i = 1; i < _particles.Count - 1; i++)
            _particles[i].Rest(Vectors.Lerp(_particles[i].position, gathering, snapTautSpeed * dt));
    }

    void Relax()
    {
        for (var pass = 0; pass < solverIterations; pass++)
        {
            for (var i = 1; i < _particles.Count; i++)
                solveDistanceConstraint(_particles[i - 1], _particles[i], ropeLength / _particles.Count);
        }
    }

    void DrawFreePoints()
    {
        for (var i = 1; i < _particles.Count - 1; i++)
            Line.Points[i] = _particles[i].position;
    }

    public class QVVerletRopeVertex : IVerletPoint
    {
        public Vector3 position { get; set; }

        public Vector3 oldPosition { get; set; }

        public bool anchored { get; set; }
    }
}
