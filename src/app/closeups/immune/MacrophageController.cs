namespace Anatomo.Closeups.Immune;

/// <summary>Grants each macrophage one meal, shows it the way out, and sends white blood cells to where it ate.</summary>
public sealed class MacrophageController : Component
{
    const float BacteriaDelay = 0.5f;
    const float BacteriaSeconds = 0.25f;
    const float BacteriaResponseRadius = 2f;
    const float ResponseInterval = 0.2f;
    const int FewestExitPoints = 3;

    /// <summary>Seconds before a tissue cell is eaten, and that the eating takes.</summary>
    public float consumeCellDelay = 0.5f, consumeCellDuration = 0.5f;

    /// <summary>Seconds that it is gone, and that it takes to grow back.</summary>
    public float cellGoneDuration = 10f, cellRegrowDuration = 10f;

    /// <summary>The nucleus after a meal of bacterium.</summary>
    public Color consumedBacteriaColor;

    /// <summary>The tags of a hungry macrophage and of one that has had its meal; they must differ.</summary>
    [QVTag]
    public string macrophageTag = "", leavingTag = "";

    /// <summary>Added to the sorting order in the exit vessel.</summary>
    public int offsetSortingOrderWhenLeaving = -50;

    /// <summary>The fewest and the most white blood cells that follow a meal.</summary>
    public int respondWithCellCountMin = 2, respondWithCellCountMax = 5;

    /// <summary>Their pool, beside a <see cref="ParticleSystemComponentDeliverParticlePath"/>.</summary>
    public QVParticleSystem? bloodDeliverySystem;

    /// <summary>The ways out, each of at least three points. Every point on the way adds 0.9 seconds.</summary>
    public QVCurvePath[] exitPaths = [];

    ParticleSystemComponentDeliverParticlePath? _bloodDeliveryPaths;

    /// <summary>The exit path that has the nearest point, and that point's index.</summary>
    public QVCurvePath closestPath(Vector3 worldPt, ref int pointIndex)
    {
        (var closest, pointIndex, _) = exitPaths
            .SelectMany(path => WorldPoints(path).Select((point, index) => (path, index, point)))
            .MinBy(stop => Vector3.DistanceSquared(stop.point, worldPt));
        return closest;
    }

    public int closestBloodDeliveryPath(Vector3 worldPt)
    {
        var paths = _bloodDeliveryPaths?.paths ?? [];
        return Math.Max(0, Array.IndexOf(paths, paths.EndingNearest(worldPt.XY())));
    }

    public void sendInWhiteBloodCells(Vector3 targetPt, float withinRadius, float delay)
    {
        var path = closestBloodDeliveryPath(targetPt);
        var count = Rng.Range(respondWithCellCountMin, respondWithCellCountMax + 1);
        var response = Tweens.Sequence().Wait(delay).OwnedBy(this);
        for (var i = 0; i < count; i++)
            response.Wait(ResponseInterval).Call(() => SendOne(path, targetPt.XY() + new Vector2(Rng.Around(0f, withinRadius))));
    }

    protected override void OnCreated() => _bloodDeliveryPaths = bloodDeliverySystem?.Get<ParticleSystemComponentDeliverParticlePath>();

    protected override void OnEnabled()
    {
        MacrophageCell.MacrophangeHarvestCellRequest += EatCell;
        MacrophageCell.MacrophageCellDestroyBacteriaRequest += EatBacterium;
    }

    protected override void OnDisabled()
    {
        MacrophageCell.MacrophangeHarvestCellRequest -= EatCell;
        MacrophageCell.MacrophageCellDestroyBacteriaRequest -= EatBacterium;
        Tweens.Kill(this);
    }

    static IEnumerable<Vector3> WorldPoints(QVCurvePath path) =>
        Enumerable.Range(0, path.spline.count()).Select(index => path.transformPoint(path.pointAt(index).WithZ()));

    void EatCell(MacrophageCell macrophage, AttackSiteCell cell)
    {
        if (macrophage.Owner.Tag == leavingTag)
            return;

        var place = cell.Transform.Position;
        var seconds = Feed(macrophage, place, cell.color, consumeCellDuration, consumeCellDelay);
        cell.stopAllActions();
        cell.scaleDownAndRegrow(consumeCellDelay, consumeCellDuration, cellGoneDuration, cellRegrowDuration);
        sendInWhiteBloodCells(place, cell.infectionSpreadRadius, seconds);
    }

    void EatBacterium(MacrophageCell macrophage, AutonomousBodySeekTarget seeker, AutonomousBodyTarget bacteria)
    {
        if (macrophage.Owner.Tag == leavingTag)
            return;

        bacteria.markAsDestroyed(seeker);
        var place = bacteria.Transform.Position;
        var seconds = Feed(macrophage, place, consumedBacteriaColor, BacteriaSeconds, BacteriaDelay);
        sendInWhiteBloodCells(place, BacteriaResponseRadius, seconds);
    }

    float Feed(MacrophageCell macrophage, Vector3 place, Color color, float duration, float delay)
    {
        macrophage.Owner.Tag = leavingTag;
        macrophage.Get<AutonomousVisitRandomPointSet>()?.Enabled = false;
        macrophage.Get<AutonomousBody>()?.targetDestination = place.XY();
        macrophage.setColor(color, animate: true, duration, delay);

        var nearest = 0;
        var exit = closestPath(place, ref nearest);
        Vector3[] way = [.. WorldPoints(exit).Skip(Math.Min(nearest, exit.spline.count() - FewestExitPoints))];
        return macrophage.consumeAndReturnViaPath(way, duration, delay, macrophageTag, offsetSortingOrderWhenLeaving);
    }

    void SendOne(int path, Vector2 destination)
    {
        if (bloodDeliverySystem is null || _bloodDeliveryPaths is not { } delivery)
            return;

        delivery.chooseRandomPath = false;
        delivery.usePath = path;
        var visitor = bloodDeliverySystem.Emit()?.Get<AutonomousVisitRandomPointSet>();
        delivery.chooseRandomPath = true;
        visitor?.setCurrentInterestPoint(destination, 2f * (delivery.duration + delivery.durationVar));
    }
}
