namespace Anatomo.Toolkit.Physics;

/// <summary>A pool of dots, and the evenly spaced trails that are drawn with them.</summary>
public class DottedLine : Component
{
    public const int numberOfDotsToInstantiatePerFrame = 10;

    /// <summary>One dot; its x axis is turned along the trail.</summary>
    public SceneObject dotPrefab = null!;

    /// <summary>Local units from dot to dot.</summary>
    public float dotSpacing = 0.5f;

    /// <summary>The size of the pool; drawing stops when it is used up.</summary>
    public int numberOfDots = 500;

    /// <summary>Trails grow only toward points inside these; none means anywhere.</summary>
    public Collider[]? drawingAreas;

    /// <summary>The dots' layer.</summary>
    [QVLayer]
    public int layer;

    /// <summary>The dots' sorting layer.</summary>
    [SortingLayerName]
    public int sortingLayer;

    /// <summary>The dots' sorting order.</summary>
    public int sortingOrder;

    /// <summary>Adds <see cref="sortingOrder"/> to the template's own orders instead of replacing them.</summary>
    public bool sortingOrderAdditiveMode;

    readonly LinkedList<SceneObject> _inactiveDots = new();
    readonly LinkedList<SceneObject> _activeDots = new();

    public LinkedListNode<SceneObject>? lastDot() => _activeDots.Last;

    /// <summary>False when the pool is empty.</summary>
    public bool addDotAt(Vector3 localPoint, float angle)
    {
        if (_inactiveDots.Last?.Value is not { } dot)
            return false;

        _inactiveDots.RemoveLast();
        _activeDots.AddLast(dot);
        dot.Transform.LocalPosition = localPoint;
        dot.Transform.LocalRotation = Rotations.AboutZ(angle);
        dot.SetActive(true);
        return true;
    }

    public bool addDotAtWorldPosition(Vector3 worldPoint) => addDotAt(Transform.PointToLocal(worldPoint), 0f);

    /// <summary>Continues the trail toward a point; true when that added any dots.</summary>
    public bool appendDotsAtWorldPosition(Vector3 worldPoint) =>
        validDrawingPosition(worldPoint) && appendDotsLogic(Transform.PointToLocal(worldPoint));

    public bool appendDotsAtLocalPosition(Vector3 localPoint) =>
        validDrawingPosition(Transform.PointToWorld(localPoint)) && appendDotsLogic(localPoint);

    public bool validDrawingPosition(Vector3 worldPoint) =>
        drawingAreas is null or [] || Array.Exists(drawingAreas, area => area.Contains(worldPoint.XY()));

    public bool removeDot(LinkedListNode<SceneObject> node)
    {
        // Trails that were drawn at the same time are interleaved, so another body may have picked this dot up already.
        if (node.List == _activeDots)
        {
            _activeDots.Remove(node);
            _inactiveDots.AddLast(node.Value);
            node.Value.SetActive(false);
        }
        return true;
    }

    public bool removeDot(SceneObject dot) => _activeDots.Find(dot) is { } node && removeDot(node);

    protected override void OnStarted() => StartTask(FillPool());

    bool appendDotsLogic(Vector3 goal)
    {
        if (_activeDots.Last is not { } lastBefore)
            return addDotAt(goal, 0f);

        var point = lastBefore.Value.Transform.LocalPosition;
        while (_inactiveDots.Count > 0 && Vector3.DistanceSquared(goal, point) > dotSpacing * dotSpacing)
        {
            var direction = Vector3.Normalize(goal - point);
            point += direction * dotSpacing;
            addDotAt(point, QVMath.angleOfVector(direction));
            if (_activeDots.Last.Previous is { Previous: { } earlier } middle)
            {
                var chord = point - earlier.Value.Transform.LocalPosition;
                middle.Value.Transform.LocalRotation = Rotations.AboutZ(QVMath.angleOfVector(chord));
            }
        }
        return _activeDots.Last != lastBefore;
    }

    IEnumerable<Wait> FillPool()
    {
        for (var i = 0; i < numberOfDots; i++)
        {
            var dot = dotPrefab.Copy(Transform);
            dot.SetActive(false);
            dot.Layer = layer;
            QVLayerUtils.setSortingLayerRecursively(dot, sortingLayer, null);
            QVLayerUtils.setSortingOrderRecursively(dot, sortingOrder, null, sortingOrderAdditiveMode);
            _inactiveDots.AddLast(dot);
            if (i % numberOfDotsToInstantiatePerFrame == 0)
                yield return Wait.EndOfFrame;
        }
    }
}
