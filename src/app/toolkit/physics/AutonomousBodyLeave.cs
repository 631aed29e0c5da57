namespace Anatomo.Toolkit.Physics;

/// <summary>After a while, sends an <see cref="AutonomousBody"/> to the start of an exit path and on to its end.</summary>
public class AutonomousBodyLeave : Component
{
    public delegate void AutonomousBodyLeaveEvent();

    /// <summary>The way out; only its two ends count. A body that has none stays.</summary>
    public QVCurvePath? targetExitDestination;

    /// <summary>Seconds before leaving, counted anew after each drag.</summary>
    public float tryLeaveAfterInterval = 10f;

    /// <summary>Seconds more or less.</summary>
    public float intervalVariance = 10f;

    /// <summary>A leaving body cannot be dragged.</summary>
    public bool disableTouchOnLeave = true;

    /// <summary>A leaving body carries <see cref="tagOnLeave"/>.</summary>
    public bool changeTagOnLeave;

    /// <summary>The tag while leaving.</summary>
    [QVTag]
    public string tagOnLeave = "";

    /// <summary>Added to the sorting order from the exit's start on, to slip behind or before the scenery.</summary>
    public int addToSortingOrderOnLeave;

    float _timer;
    bool _hasLeft;
    bool _seekingFirstLeavePoint;
    bool _hasAddedSorting;
    string _defaultTag = "";

    public event AutonomousBodyLeaveEvent? AutonomousBodyIsLeaving;

    public AutonomousBody autonomousBody => field ??= this.GetOrAddComponent<AutonomousBody>();

    public void setToLeaveNow() => leave();

    public void resetTimer() => _timer = Rng.Around(tryLeaveAfterInterval, intervalVariance);

    public void setSeekEnabled(bool enabled)
    {
        if (disableTouchOnLeave)
            Get<PanGesture>()?.Enabled = enabled;
        Get<AutonomousVisitRandomPointSet>()?.Enabled = enabled;
    }

    public void leave()
    {
        if (!targetExitDestination.Exists())
            return;

        setSeekEnabled(false);
        if (changeTagOnLeave)
            Owner.Tag = tagOnLeave;
        autonomousBody.targetDestination = targetExitDestination.worldPositionInterpolate(0f).XY();
        _seekingFirstLeavePoint = true;
        AutonomousBodyIsLeaving?.Invoke();
        autonomousBody.seekingEnabled = true;
        _hasLeft = true;
    }

    /// <summary>Calls off the leaving and starts to wait again.</summary>
    public void resetParamsOnReEnable()
    {
        if (_hasAddedSorting)
            QVLayerUtils.addToSortingOrderRecursively(Owner, -addToSortingOrderOnLeave);
        _hasLeft = false;
        _hasAddedSorting = false;
        _seekingFirstLeavePoint = false;
        resetTimer();
        setSeekEnabled(true);
        if (changeTagOnLeave && _defaultTag != "")
            Owner.Tag = _defaultTag;
    }

    protected override void OnCreated() => _defaultTag = Owner.Tag;

    protected override void OnEnabled() => resetParamsOnReEnable();

    protected override void OnFrame()
    {
        if (_seekingFirstLeavePoint)
            WatchForExitStart();
        else if (_hasLeft)
            autonomousBody.targetDestination = targetExitDestination!.worldPositionInterpolate(1f).XY();
        else
            CountDown();
    }

    void OnPanComplete() => resetParamsOnReEnable();

    void CountDown()
    {
        _timer -= Clock.Delta;
        if (_timer < 0f)
            leave();
    }

    void WatchForExitStart()
    {
        if (Vector2.DistanceSquared(Transform.Position.XY(), autonomousBody.targetDestination) >= 1f)
            return;

        _seekingFirstLeavePoint = false;
        if (!_hasAddedSorting)
            QVLayerUtils.addToSortingOrderRecursively(Owner, addToSortingOrderOnLeave);
        _hasAddedSorting = true;
    }
}
