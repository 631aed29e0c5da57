/*
 * Runs an enzyme through its stages: still on the shelf, wandering in the gut, heading for the
 * exit, fading out. OnCreated makes the body static, and a finished drag raises the static
 * EnzymeMoveEnded, through which EnzymeController decides what follows. It calls initializeInScene
 * for a drop in the target area, leave for the oldest enzyme when there are too many, and
 * fadeAndDestroyCustom for a drop elsewhere. The flags hasInitialized and isLeaving record the
 * stage and are never reset.
 */
namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>An enzyme: an item on the shelf at first, and a wandering body once it has been dropped into the gut.</summary>
public class EnzymeActionItem : QVActionPanelItem, IAudioVariable
{
    const float FadeSeconds = 1f;

    /// <summary>
    /// Shared by all enzymes, so that each new one continues the cycle where the last one stopped.
    /// </summary>
    static int _lastColorIndex;

    /// <summary>The palette that successive enzymes cycle through.</summary>
    public Color[] colors = [];

    RigidBody _rigidBody = null!;
    AutonomousBody _autonomousBody = null!;
    AutonomousVisitRandomPointSet? _autonomousVisitPoints;
    QVBasicAnimationColor? _bodyColorAnim;
    Color _lineColorFadeFrom, _lineColorFadeTo;
    LineRenderer[] _lineRenderers = [];
    QVPhysicsGrab? _physicsGrab;
    AutonomousBodySeekTarget? _seeker;
    MouseOverHighlight? _mouseOverHighlight;
    QVAudioVariableInfo? _droppedInSceneAudio;
    /// <summary>
    /// Kept apart from isLeaving, because an enzyme on its way out must still be able to fade when
    /// it reaches EnzymeDestroy.
    /// </summary>
    bool _isFading;

    public delegate void EnzymeActionItemMoveEvent(EnzymeActionItem enzyme, TouchTransformBehavior behavior);

    /// <summary>The finger has let go of an enzyme.</summary>
    public static event EnzymeActionItemMoveEvent? EnzymeMoveEnded;

    /// <summary>It has been placed in the gut.</summary>
    public bool hasInitialized { get; private set; }

    /// <summary>It heads for the exit or fades, and is out of the child's reach.</summary>
    public bool isLeaving { get; private set; }

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("bacteriaDropped", ref _droppedInSceneAudio);

    /// <summary>Takes the palette's next colour.</summary>
    public void setColors()
    {
        _lineRenderers = [.. GetAllInChildren<LineRenderer>()];
        _bodyColorAnim = GetInChildren<QVBasicAnimationColor>();
        if (_lineRenderers.Length == 0)
            return;

        // The remainder wraps the running index: with 3 colours, successive enzymes take 0, 1, 2,
        // 0. An enzyme with lines needs at least one colour here, since a remainder by zero
        // throws.
        var color = colors[_lastColorIndex++ % colors.Length];
        GetInChildren<VertexColorPaint>()?.tintColor = color;
        (_lineColorFadeFrom, _lineColorFadeTo) = (color, color.WithAlpha(0f));
        foreach (var line in _lineRenderers)
            (line.StartColor, line.EndColor) = (_lineColorFadeFrom, _lineColorFadeTo);
    }

    public virtual void initializeInScene(QVCurvePath interestPoints, RigidBody? staticBody)
    {
        _autonomousVisitPoints = this.GetOrAddComponent<AutonomousVisitRandomPointSet>();
        _autonomousVisitPoints.points = interestPoints;
        _autonomousVisitPoints.useDiscretePointsOnly = false;
        _autonomousVisitPoints.interestDurationPerPoint = 3f;
        _autonomousVisitPoints.interestDurationPerPointVar = 2f;
        // EnzymeController calls this only once its one-second growth tween ends, and the enzyme
        // may have been told to leave by then. Wandering must stay off in that case, or it would
        // compete with the exit for the body's destination.
        _autonomousVisitPoints.Enabled = !isLeaving;
        _autonomousBody.seekingEnabled = true;
        _rigidBody.Kind = BodyKind.Dynamic;
        Get<QVLabelDefinition>()?.Enabled = true;
        hasInitialized = true;
        _physicsGrab?.rootBody = staticBody;
        AllowHighlight(true);
    }

    public void leave(Vector3 destination)
    {
        // Wandering and target seeking are both stopped before the exit is set, so that neither
        // steers the body elsewhere afterwards.
        PutOutOfReach();
        _seeker?.Enabled = false;
        _autonomousVisitPoints?.Enabled = false;
        _autonomousBody.seekingEnabled = true;
        _autonomousBody.targetDestination = destination.XY();
    }

    public void fadeAndDestroyCustom()
    {
        if (_isFading)
            return;

        _isFading = true;
        PutOutOfReach();
        // Each line already ends transparent, so only its start has to fade to match.
        foreach (var line in _lineRenderers)
            line.TweenColors((_lineColorFadeFrom, _lineColorFadeTo), (_lineColorFadeTo, _lineColorFadeTo), FadeSeconds);
        _bodyColorAnim?.performAnimation(FadeSeconds);
        // Waits as long as the fades last, so the object goes only when they are done.
        Tweens.After(FadeSeconds, () => Owner.Destroy()).OwnedBy(this);
    }

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);

        // Only the one on the shelf leaves a copy behind.
        cloneOnDrag = false;
    }

    public override void ItemTransformMoveTouchEnded(TouchTransformBehavior behavior)
    {
        // hasInitialized turns true only after a drop has been accepted and the growth is over, so
        // later drags within the gut are silent.
        if (!hasInitialized)
            SFX.pulseValue(_droppedInSceneAudio);
        EnzymeMoveEnded?.Invoke(this, behavior);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _autonomousBody = this.GetOrAddComponent<AutonomousBody>();
        _autonomousBody.seekingEnabled = false;
        _rigidBody = _autonomousBody.body;
        _rigidBody.Kind = BodyKind.Static;
        _physicsGrab = Get<QVPhysicsGrab>();
        _seeker = Get<AutonomousBodySeekTarget>();
        _mouseOverHighlight = Get<MouseOverHighlight>();
        AllowHighlight(false);
        setColors();
    }

    protected override void OnStarted() => QVAudioVariableMasterList.registerAudioVariables(this);

    void AllowHighlight(bool isAllowed)
    {
        _mouseOverHighlight?.highlightOnMouseOver = isAllowed;
        _mouseOverHighlight?.highlightOnMouseDrag = isAllowed;
    }

    void PutOutOfReach()
    {
        // From here on EnzymeController ignores drops of this enzyme and clears it from its list.
        // The grab is told that its pan is complete before it is disabled, so a drag in progress
        // ends first.
        isLeaving = true;
        _physicsGrab?.OnGenericPanComplete();
        _physicsGrab?.Enabled = false;
        Get<PanGesture>()?.Enabled = false;
    }
}
