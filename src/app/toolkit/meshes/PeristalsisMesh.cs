namespace Anatomo.Toolkit.Meshes;

/// <summary>Pulls the vertices in a ring around an effector toward it, so that moving the effector sends a squeeze along a gut.</summary>
public class PeristalsisMesh : Component
{
    /// <summary>A vertex and its rest position.</summary>
    public class PeriPoint(int index, Vector3 position)
    {
        public int vertIndex = index;
        public Vector3 originalPosition = position;
    }

    /// <summary>The squeezing object. Its local position counts, so make it a child of the mesh.</summary>
    public Transform peristalsisEffector = null!;

    /// <summary>Off freezes the vertices where they are.</summary>
    public bool effectorEnabled = true;

    /// <summary>How hard it pulls, together with <see cref="factor"/>. Negative bulges.</summary>
    public float strength = 1f;

    /// <summary>The outer radius of the ring.</summary>
    public float radius = 1f;

    /// <summary>The inner radius: nearer vertices are left alone.</summary>
    public float ignoreRadius = 0.25f;

    /// <summary>The rate at which vertices ease to their places, per second.</summary>
    public float speed = 5f;

    public float factor = 0.5f;

    /// <summary>Notices changes of the two radii.</summary>
    public bool willLiveUpdateRadius = true;

    protected readonly List<PeriPoint> _info = [];
    protected MeshRenderer? _meshFilter;
    protected Vector3[] _verts = [];
    protected float _effectorRadiusSqred;
    protected float _effectorIgnoreRadiusSqred;

    Vector3[] _currentVerts = [];

    public virtual void collectPoints() => _info.AddRange(_verts.Select((vertex, index) => new PeriPoint(index, vertex)));

    /// <summary>Relaxes the mesh, at once for a duration of 0. The caller switches the effector off.</summary>
    public void resetVertices(float duration)
    {
        if (duration == 0f)
        {
            foreach (var point in _info)
                _verts[point.vertIndex] = point.originalPosition;
            WriteVertices();
            return;
        }

        Array.Resize(ref _currentVerts, _verts.Length);
        _verts.CopyTo(_currentVerts, 0);
        Tweens.KillOwnedBy(this);
        Tweens.Between(0f, 1f, duration, Relax).Eased(Ease.InOutSine).OwnedBy(this);
    }

    protected override void OnStarted()
    {
        _meshFilter = Get<MeshRenderer>();
        _verts = _meshFilter?.Mesh?.Vertices.ToArray() ?? [];
        collectPoints();
        SquareRadii();
    }

    protected override void OnFrame()
    {
        if (!effectorEnabled)
            return;
        if (willLiveUpdateRadius)
            SquareRadii();

        var ring = new Ring(peristalsisEffector.LocalPosition, radius, _effectorRadiusSqred, _effectorIgnoreRadiusSqred);
        Squeeze(_info, ring, strength * factor, speed);
    }

    protected override void OnLateFrame()
    {
        if (effectorEnabled)
            WriteVertices();
    }

    protected void WriteVertices() => _meshFilter?.Mesh?.SetVertices(_verts);

    /// <summary>Eases the points toward where the ring pulls them, at a rate per second.</summary>
    protected void Squeeze(List<PeriPoint> points, Ring ring, float pull, float rate)
    {
        var easing = MathF.Min(Clock.Delta * rate, 1f);
        foreach (var point in points)
        {
            ref var vertex = ref _verts[point.vertIndex];
            vertex += (ring.Pulled(point.originalPosition, pull) - vertex) * easing;
        }
    }

    void SquareRadii() => (_effectorRadiusSqred, _effectorIgnoreRadiusSqred) = (radius * radius, ignoreRadius * ignoreRadius);

    void Relax(float amount)
    {
        foreach (var point in _info)
            _verts[point.vertIndex] = Vectors.Lerp(_currentVerts[point.vertIndex], point.originalPosition, amount);
        WriteVertices();
    }

    protected readonly record struct Ring(Vector3 Center, float Radius, float OuterSquared, float InnerSquared)
    {
        public Vector3 Pulled(Vector3 rest, float pull)
        {
            var toCenter = Center - rest;
            var squaredDistance = toCenter.LengthSquared();
            if (squaredDistance <= InnerSquared || squaredDistance >= OuterSquared)
                return rest;
            return rest + toCenter * Scalar.Clamp(pull * (1f - MathF.Sqrt(squaredDistance) / Radius), -1f, 1f);
        }
    }
}
