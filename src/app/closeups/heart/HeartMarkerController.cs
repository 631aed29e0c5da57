namespace Anatomo.Closeups.Heart;

/// <summary>Puts a coloured marker on a blood cell wherever the blood is tapped. Needs a tap gesture.</summary>
public sealed class HeartMarkerController : Component
{
    // A marker placed later than this would be gone before it is seen.
    const float LatestStart = 0.8f;
    const float DarkestChannel = 0.35f;

    /// <summary>The camera that shows the heart.</summary>
    public Camera onCamera = null!;

    /// <summary>How far from a path a tap still finds it, in world units.</summary>
    public float touchRadius = 1f;

    /// <summary>The layers of the paths' colliders.</summary>
    public LayerMask layerMask;

    /// <summary>The template of the markers.</summary>
    public HeartMarker markerPrefab = null!;

    /// <summary>The pool's size at first; it grows when it runs dry.</summary>
    public int markerCacheCount = 40;

    /// <summary>Raised when a tap has marked a cell.</summary>
    public SceneEvent onMarked = new();

    readonly LinkedList<HeartMarker> _inactive = new(), _active = new();
    readonly Collider[] _colliders = new Collider[12];

    public static Color randomMarkerColor() => new(RandomChannel(), RandomChannel(), RandomChannel(), 1f);

    /// <summary>A full path gives no new cell, and the marker takes over its newest one.</summary>
    public bool createMarker(Vector2 worldPt, HeartMarkerPath markerPath)
    {
        var emitter = markerPath.emitter;
        emitter.addParticle();
        if (emitter.lastLiveParticle is not { } particle)
            return false;

        if (emitter.Get<QVParticleSystemComponentPath>() is { } route)
            particle.t = MathF.Min(route.path.closestTOnCurveWorldPosition(worldPt.WithZ()), LatestStart);
        else
            particle.transform.Position = worldPt.WithZ(particle.transform.Position.Z);
        activateMarker().initializeParticleMarker(markerPath);
        particle.setSorting(emitter.sortingLayer, emitter.sortingOrder + 1);
        return true;
    }

    public HeartMarker activateMarker()
    {
        if (_inactive.Count == 0)
            addInactiveMarker();

        var marker = _inactive.Last!.Value;
        _inactive.RemoveLast();
        _active.AddLast(marker);
        marker.Owner.SetActive(true);
        return marker;
    }

    public void deactivateMarker(HeartMarker marker)
    {
        if (_active.Remove(marker))
            PutAway(marker);
        else
            Log.Info("deactivateMarker was called with an invalid marker");
    }

    public void addInactiveMarker()
    {
        var marker = markerPrefab.Owner.Copy().Get<HeartMarker>()!;
        marker.painter.tintColor = randomMarkerColor();
        marker.controller = this;
        PutAway(marker);
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < markerCacheCount; i++)
            addInactiveMarker();
    }

    static float RandomChannel() => Rng.Range(DarkestChannel, 1f);

    void OnTap()
    {
        var point = onCamera.ScreenToWorld(Get<TapGesture>()!.ScreenPosition);
        var found = PhysicsWorld.OverlapCircle(point, touchRadius, layerMask, _colliders);
        for (var i = 0; i < found; i++)
        {
            if (_colliders[i].Get<HeartMarkerPath>() is { } path && createMarker(point, path))
            {
                onMarked.Raise();
                return;
            }
        }
    }

    void PutAway(HeartMarker marker)
    {
        marker.Owner.SetActive(false);
        marker.Transform.SetParent(Transform);
        _inactive.AddLast(marker);
    }
}
