namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>The colon's mesh. The wave leaves its end alone; a second effector holds that part together.</summary>
public sealed class LargeIntestinePeristalsis : PeristalsisMesh
{
    /// <summary>The middle of the vertices that belong to the second effector. Make it a child of the mesh.</summary>
    public Transform targetAreaCenter = null!;

    public float targetAreaRadius;

    /// <summary>What holds the end together. Make it a child of the mesh.</summary>
    public Transform secondEffector = null!;

    /// <summary>This and the following are to the second effector what the base's fields are to the wave.</summary>
    public bool secondEffectorEnabled = true;

    public float secondEffectorStrength = 1f;
    public float secondEffectorRadius = 1f;
    public float secondEffectorIgnoreRadius = 0.25f;
    public float secondEffectorSpeed = 5f;
    public float secondEffectorFactor = 0.5f;

    readonly List<PeriPoint> _secondSetInfo = [];
    float _secondEffectoRadiusSqred, _secondEffectorIgnoreRadiusSqred, _targetAreaRadiusSqurd;

    public override void collectPoints()
    {
        for (var i = 0; i < _verts.Length; i++)
        {
            var isAtEnd = Vector3.DistanceSquared(_verts[i], targetAreaCenter.LocalPosition) <= _targetAreaRadiusSqurd;
            (isAtEnd ? _secondSetInfo : _info).Add(new PeriPoint(i, _verts[i]));
        }
    }

    protected override void OnCreated()
    {
        SquareSecondRadii();
        _targetAreaRadiusSqurd = targetAreaRadius * targetAreaRadius;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!secondEffectorEnabled)
            return;
        if (willLiveUpdateRadius)
            SquareSecondRadii();

        var center = secondEffector.LocalPosition;
        var ring = new Ring(center, secondEffectorRadius, _secondEffectoRadiusSqred, _secondEffectorIgnoreRadiusSqred);
        Squeeze(_secondSetInfo, ring, secondEffectorStrength * secondEffectorFactor, secondEffectorSpeed);
    }

    protected override void OnLateFrame()
    {
        if (effectorEnabled || secondEffectorEnabled)
            WriteVertices();
    }

    void SquareSecondRadii()
    {
        _secondEffectoRadiusSqred = secondEffectorRadius * secondEffectorRadius;
        _secondEffectorIgnoreRadiusSqred = secondEffectorIgnoreRadius * secondEffectorIgnoreRadius;
    }
}
