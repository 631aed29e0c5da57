namespace Anatomo.Closeups.Immune;

/// <summary>Places bacteria in the lymph node, and gives those that pass its centre the nearest channel.</summary>
public sealed class BacteriaLymphController : BacteriaControllerAbstract
{
    /// <summary>Where a bacterium may be dropped.</summary>
    public Collider[] dragToAreas = [];

    public bool isInTargetArea(Vector2 point) => inAreas(point, dragToAreas);

    /// <summary>
    /// Compares where the paths end, not how near they pass: ends 2 and 3 away give the first path.
    /// Without any path the result is null.
    /// </summary>
    public QVCurvePath? closestCurvePath(Vector2 point) => interestPointsPaths.EndingNearest(point);

    protected override void BacteriaMoveEnded(BacteriaLymphActionItem item, TouchTransformBehavior touch)
    {
        if (!isInTargetArea(item.positionOnWorldCamera(mainCamera)))
        {
            item.SendBack();
            return;
        }

        Place(item);
        // The path is chosen only when the growth ends, from the position the bacterium has by
        // then.
        item.GrowThenWander(() => closestCurvePath(item.Transform.Position.XY()));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        BacteriaWithMarker.BacteriaEnteredNodeCenter += ChangeChannel;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        BacteriaWithMarker.BacteriaEnteredNodeCenter -= ChangeChannel;
    }

    void ChangeChannel(AutonomousVisitRandomPointSet? visitor)
    {
        // Raised on entering and on leaving the centre, so one passage can choose a path twice,
        // each time from the current position. A missing or stopped visitor is skipped.
        if (visitor is { IsRunning: true })
            visitor.points = closestCurvePath(visitor.Transform.Position.XY());
    }
}
