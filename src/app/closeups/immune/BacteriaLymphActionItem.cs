namespace Anatomo.Closeups.Immune;

/// <summary>A bacterium of the action panel, which becomes a wandering body once a controller has placed it.</summary>
public class BacteriaLymphActionItem : QVActionPanelItem, IAudioVariable
{
    const float GrowSeconds = 1f;
    const float FadeSeconds = 1f;

    /// <summary>Once placed, it first heads for the start of its path.</summary>
    public bool visitInitialPointFirst = true;

    /// <summary>Extra seconds at that first point.</summary>
    public float additionalInterestDurationInInitialPoint;

    /// <summary>The scale it grows to once placed: less than 1 where it swims among cells many times its size.</summary>
    public float sizeInScene = 1f;

    protected RigidBody _rigidBody = null!;
    protected AutonomousBody _autonomousBody = null!;
    protected AutonomousVisitRandomPointSet? _autonomousVisitPoints;
    BacteriaWithMarker? _bacteria;
    QVBasicAnimationColor? _bodyColorAnim;
    Color _lineColorFadeFrom, _lineColorFadeTo;
    LineRenderer[] _lineRenderers = [];
    QVAudioVariableInfo? _droppedInSceneAudio;

    public delegate void BacteriaLymphActionItemMoveEvent(BacteriaLymphActionItem item, TouchTransformBehavior behavior);

    /// <summary>The finger has let go of a bacterium.</summary>
    public static event BacteriaLymphActionItemMoveEvent? BacteriaMoveEnded;

    public bool hasInitialized { get; set; }

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("bacteriaDropped", ref _droppedInSceneAudio);

    public override void ItemTransformMoveTouchEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveTouchEnded(behavior);
        if (!hasInitialized)
            SFX.pulseValue(_droppedInSceneAudio);
        BacteriaMoveEnded?.Invoke(this, behavior);
    }

    public virtual void initializeInScene(QVCurvePath? interestPoints)
    {
        StartWandering(interestPoints);
        _bacteria?.initializeMarker();
        Get<PanGesture>()?.Enabled = false;
        hasInitialized = true;
    }

    /// <summary>Grows to full size out of the cells' reach, then wanders along the path that is chosen at that moment.</summary>
    public Tween GrowThenWander(Func<QVCurvePath?> choosePath)
    {
        SetTangible(false);
        return Transform.TweenScale(sizeInScene, GrowSeconds).OnComplete(() => initializeInScene(choosePath())).OwnedBy(this);
    }

    /// <summary>Flies back to the panel and fades on the way.</summary>
    public void SendBack()
    {
        moveActionItemToOrigin(defaultAnimationDuration);
        fadeAndDestroyCustom();
    }

    public void fadeAndDestroyCustom()
    {
        SetTangible(false);
        foreach (var line in _lineRenderers)
            line.TweenColors((_lineColorFadeFrom, _lineColorFadeFrom), (_lineColorFadeTo, _lineColorFadeTo), FadeSeconds);
        _bodyColorAnim?.performAnimation(FadeSeconds);
        Tweens.After(FadeSeconds, () => Owner.Destroy()).OwnedBy(this);
    }

    protected void StartWandering(QVCurvePath? interestPoints)
    {
        var visitor = _autonomousVisitPoints = this.GetOrAddComponent<AutonomousVisitRandomPointSet>();
        visitor.points = interestPoints;
        visitor.useDiscretePointsOnly = false;
        visitor.interestDurationPerPoint = 3f;
        visitor.interestDurationPerPointVar = 2f;
        if (visitInitialPointFirst && interestPoints is not null)
            visitor.setCurrentInterestPoint(interestPoints.worldPositionInterpolate(0f).XY(), additionalInterestDurationInInitialPoint);

        SetTangible(true);
        _autonomousBody.seekingEnabled = true;
        _rigidBody.Kind = BodyKind.Dynamic;
        dragBehavior?.Enabled = false;
        Get<QVLabelDefinition>()?.Enabled = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _autonomousBody = this.GetOrAddComponent<AutonomousBody>();
        _autonomousBody.seekingEnabled = false;
        _rigidBody = _autonomousBody.body;
        _rigidBody.Kind = BodyKind.Static;
        _bacteria = Get<BacteriaWithMarker>();
        _lineRenderers = [.. GetAllInChildren<LineRenderer>()];
        _bodyColorAnim = GetInChildren<QVBasicAnimationColor>();
        _lineColorFadeFrom = GetInChildren<VertexColorPaint>()?.color ?? Color.White;
        _lineColorFadeTo = _lineColorFadeFrom.WithAlpha(0f);
    }

    protected override void OnStarted() => QVAudioVariableMasterList.registerAudioVariables(this);

    void SetTangible(bool tangible) => GetAll<Collider>().ForEach(collider => collider.Enabled = tangible);
}
