namespace Anatomo.Toolkit.Physics;

/// <summary>Has an <see cref="AutonomousBody"/> wander between points of a path, except while it is touched or follows dots.</summary>
public class AutonomousVisitRandomPointSet : Component
{
    /// <summary>The points of interest.</summary>
    public QVCurvePath? points;

    /// <summary>Visits only the path's control points, not the curve between them.</summary>
    public bool useDiscretePointsOnly = true;

    /// <summary>Seconds until the next point is chosen.</summary>
    public float interestDurationPerPoint = 5f;

    /// <summary>Seconds more or less. Keep it below the duration: a negative stay stops the wandering.</summary>
    public float interestDurationPerPointVar = 2f;

    /// <summary>Goes to <see cref="initialPointOnCurve"/> first.</summary>
    public bool setInitialPoint;

    /// <summary>From 0 at the path's start to 1 at its end.</summary>
    public float initialPointOnCurve;

    /// <summary>Extra seconds at that first point.</summary>
    public float additionalInterestDurationInInitialPoint;

    /// <summary>
    /// Unless 0, picks only points at least this far inside the main camera's view, where the path has any, so that a body no
    /// larger than this wanders where it is seen whole: a narrow window shows less of a path that a wide one shows all of.
    /// </summary>
    public float inView;

    AutonomousFollowDots? _follow;
    float _timer;
    bool _touching;

    public AutonomousBody autonomousBody => field ??= this.GetOrAddComponent<AutonomousBody>();

    public void setCurrentInterestPoint(Vector2 pt, float additionalInterestTime)
    {
        autonomousBody.targetDestination = pt;
        resetTimer(additionalInterestTime);
    }

    public void resetTimer(float additionalTime) =>
        _timer = Rng.Around(interestDurationPerPoint, interestDurationPerPointVar) + additionalTime;

    protected override void OnCreated() => _follow = Get<AutonomousFollowDots>();

    protected override void OnStarted()
    {
        if (setInitialPoint && points.Exists())
            setCurrentInterestPoint(points.worldPositionInterpolate(initialPointOnCurve).XY(), additionalInterestDurationInInitialPoint);
    }

    protected override void OnPhysicsStep()
    {
        if (_follow?.start is not null || _touching || !points.Exists() || points.spline.count() == 0 || _timer < 0f)
            return;

        _timer -= Clock.PhysicsDelta;
        if (_timer < 0f)
            setCurrentInterestPoint(NextPoint(points).XY(), 0f);
    }

    void OnPanStart() => _touching = true;

    void OnPanComplete() => _touching = false;

    const int Tries = 24;

    Vector3 NextPoint(QVCurvePath path)
    {
        var point = RandomPointOf(path);
        if (inView <= 0f || Camera.Main is not { } camera)
            return point;

        var view = camera.ViewRect;
        var seen = new Rect(view.Min + new Vector2(inView), view.Size - new Vector2(2f * inView));
        for (var tries = 0; tries < Tries && seen.Width > 0f && seen.Height > 0f && !seen.Contains(point.XY()); tries++)
            point = RandomPointOf(path);
        return point;
    }

    Vector3 RandomPointOf(QVCurvePath path) => useDiscretePointsOnly
        ? path.transformPoint(path.pointAt(Rng.Range(0, path.spline.count())).WithZ())
        : path.worldPositionInterpolate(Rng.Value);
}
