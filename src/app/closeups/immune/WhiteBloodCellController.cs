namespace Anatomo.Closeups.Immune;

/// <summary>Gives a lymphocyte that was dragged, called or has passed the node's centre the nearest channel to drift along.</summary>
public sealed class WhiteBloodCellController : Component
{
    /// <summary>The channels; the one whose end is nearest is chosen.</summary>
    public QVCurvePath[] interestPointAreas = [];

    public QVCurvePath? closestCurvePath(Vector2 point) => interestPointAreas.EndingNearest(point);

    protected override void OnEnabled() => WhiteBloodCellWithReceptor.WhiteBloodCellWithReceptorMoved += ChangeChannel;

    protected override void OnDisabled() => WhiteBloodCellWithReceptor.WhiteBloodCellWithReceptorMoved -= ChangeChannel;

    void ChangeChannel(WhiteBloodCellWithReceptor cell)
    {
        if (cell.Get<AutonomousVisitRandomPointSet>() is not { IsRunning: true } visitor)
            return;

        visitor.points = closestCurvePath(cell.Transform.Position.XY());
        if (visitor.points is { } channel)
            visitor.setCurrentInterestPoint(channel.worldPositionInterpolate(Rng.Value).XY(), 0f);
    }
}
