namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>Takes dropped enzymes into the gut, and sends the oldest away when there are too many.</summary>
public sealed class EnzymeController : Component
{
    const float GrowSeconds = 1f;

    /// <summary>The camera that shows the gut.</summary>
    public Camera mainCamera = null!;

    /// <summary>The layer of enzymes in the gut.</summary>
    [QVLayer]
    public int defaultLayer;

    /// <summary>An enzyme dropped anywhere else fades away.</summary>
    public Collider[] dragToAreas = [];

    /// <summary>Each enzyme wanders along one of these.</summary>
    public QVCurvePath[] interestPointsPaths = [];

    /// <summary>The root body of the enzymes' grabs.</summary>
    public RigidBody? staticBody;

    public int maxEnzymeCount = 20;

    /// <summary>Where a leaving enzyme heads. Put an <see cref="EnzymeDestroy"/> on the way.</summary>
    public Transform exitDestination = null!;

    readonly List<EnzymeActionItem> _enzymes = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<EnzymeActionItem> enzymes => _enzymes;

    public bool isInTargetArea(Vector3 point) => dragToAreas.Any(area => area.Contains(point.XY()));

    protected override void OnEnabled() => EnzymeActionItem.EnzymeMoveEnded += OnEnzymeDropped;

    protected override void OnDisabled() => EnzymeActionItem.EnzymeMoveEnded -= OnEnzymeDropped;

    void OnEnzymeDropped(EnzymeActionItem enzyme, TouchTransformBehavior behavior)
    {
        if (enzyme.isLeaving)
            return;
        if (enzyme.Owner.Layer != defaultLayer)
            enzyme.PlaceIn(Transform, mainCamera, defaultLayer);
        if (!isInTargetArea(enzyme.Transform.Position))
        {
            enzyme.fadeAndDestroyCustom();
            return;
        }

        enzyme.Transform.TweenScale(1f, GrowSeconds).OnComplete(() => enzyme.initializeInScene(Rng.Pick(interestPointsPaths), staticBody));
        Admit(enzyme);
    }

    void Admit(EnzymeActionItem enzyme)
    {
        _enzymes.RemoveAll(static listed => !listed.Exists() || listed.isLeaving);
        if (!_enzymes.Contains(enzyme))
            _enzymes.Add(enzyme);
        if (_enzymes.Count <= maxEnzymeCount)
            return;

        var oldest = _enzymes[0];
        _enzymes.RemoveAt(0);
        oldest.leave(exitDestination.Position);

        // A full gut is so crowded that it would be stuck behind the others.
        foreach (var collider in oldest.GetAll<Collider>())
            _enzymes.ForEach(other => QVDisablePhysics2D.setEnableCollisionsInChildrenAgainst(other.Owner, collider, enabled: false));
    }
}
