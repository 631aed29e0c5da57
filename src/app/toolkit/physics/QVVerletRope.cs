namespace Anatomo.Toolkit.Physics;

/// <summary>Hangs a cable between two objects and draws it with the line on its own object. Its points are child objects.</summary>
public class QVVerletRope : Component
{
    const float SnapTautSpeed = 9f;

    /// <summary>One end.</summary>
    public Transform cableStart = null!;

    /// <summary>The other end.</summary>
    public Transform cableEnd = null!;

    /// <summary>In the rope's local space.</summary>
    public Vector3 gravity = new(0f, -1f, 0f);

    /// <summary>With its ends farther apart than this, the rope is a straight line.</summary>
    public float cableLength = 10f;

    /// <summary>At least 2. It is read once.</summary>
    public int numSegments = 10;

    /// <summary>More make the rope stretch less.</summary>
    public int solverIterations = 1;

    /// <summary>The share of its motion that the rope keeps in each step.</summary>
    public float dampening = 0.97f;

    readonly List<QVVerletRopeParticle> _particles = [];
    LineRenderer _lineRenderer = null!;
    bool _taut;

    Vector3 StartPoint => Transform.PointToLocal(cableStart.Position);

    Vector3 EndPoint => Transform.PointToLocal(cableEnd.Position);

    int Segments => _particles.Count - 1;

    protected override void OnStarted()
    {
        var segments = Math.Max(numSegments, 2);
        _lineRenderer = this.GetOrAddComponent<LineRenderer>();
        _lineRenderer.PointCount = segments;
        _lineRenderer.UseWorldSpace = false;
        for (var i = 0; i <= segments; i++)
        {
            var particle = new SceneObject($"Particle_{i}", Transform).Add<QVVerletRopeParticle>();
            particle.Rest(Vector3.Lerp(StartPoint, EndPoint, i / (segments + 1f)));
            particle.anchored = i == 0 || i == segments;
            _particles.Add(particle);
        }
        DrawFreePoints();
    }

    protected override void OnPhysicsStep()
    {
        if (!_taut)
            verletIntegrate(Clock.PhysicsDelta, gravity);
        solveConstraints();
    }

    // The line has one vertex fewer than there are points: its last shows the end instead of the last free point.
    protected override void OnLateFrame()
    {
        _lineRenderer.Points[0] = StartPoint;
        _lineRenderer.Points[Segments - 1] = EndPoint;
        _particles[0].Rest(StartPoint);
        _particles[^1].Rest(EndPoint);
    }

    static void solveDistanceConstraint(QVVerletRopeParticle particleA, QVVerletRopeParticle particleB, float desiredDistance) =>
        VerletPoints.KeepDistance(particleA, particleB, desiredDistance);

    void verletIntegrate(float InSubstepTime, Vector3 Gravity)
    {
        foreach (var particle in _particles)
            particle.Integrate(dampening, Gravity * InSubstepTime * InSubstepTime);
    }

    void solveConstraints()
    {
        _taut = Vector3.DistanceSquared(StartPoint, EndPoint) > cableLength * cableLength;
        if (_taut)
            PullStraight();
        else
            Relax();
        DrawFreePoints();
    }

    void PullStraight()
    {
        var gathering = StartPoint + (EndPoint - StartPoint) / (Segments - 1);
        for (var i = 1; i < Segments; i++)
            _particles[i].Rest(Vector3.Lerp(_particles[i].position, gathering, Clock.PhysicsDelta * SnapTautSpeed));
    }

    void Relax()
    {
        for (var pass = 0; pass < solverIterations; pass++)
        {
            for (var i = 0; i < Segments; i++)
                solveDistanceConstraint(_particles[i], _particles[i + 1], cableLength / Segments);
        }
    }

    void DrawFreePoints()
    {
        for (var i = 1; i < Segments; i++)
            _lineRenderer.Points[i] = _particles[i].position;
    }
}

/// <summary>A point of a <see cref="QVVerletRope"/>; things parented to it swing with the rope.</summary>
public class QVVerletRopeParticle : Component, IVerletPoint
{
    public Vector3 position
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Vector3 oldPosition { get; set; }

    public bool anchored { get; set; }

    protected override void OnStarted() => oldPosition = position;
}
