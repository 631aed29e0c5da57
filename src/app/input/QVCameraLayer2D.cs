namespace Anatomo.Input;

/// <summary>
/// Makes what this object's camera shows touchable. The finger takes what is drawn on top, counts only things that want touches,
/// and reaches a little way around itself when it lands on nothing. Cameras that draw later are asked first.
/// </summary>
public class QVCameraLayer2D : HitLayer
{
    const float UsualDpi = 96f;
    const int MostColliders = 20;

    static readonly Collider[] raycastHits2D = new Collider[MostColliders];
    static readonly List<Graphic> raycastHitUIList = new(MostColliders);
    static readonly List<Candidate> hitList = new(MostColliders);
    static readonly Comparison<Candidate> _hitDataComparerFunc = (a, b) => b.Rank.CompareTo(a.Rank);

    /// <summary>Inches around a touch that are searched when no collider at all lies under it.</summary>
    public float touchRadius = 0.1f;

    /// <summary>Hits whatever layers the camera draws, in place of the layer mask.</summary>
    public bool useCameraLayersInstead;

    /// <summary>There are no 3D colliders; this only counts towards searching the camera's view.</summary>
    public bool hit3DObjects = true;

    /// <summary>Hits colliders.</summary>
    public bool hit2DObjects = true;

    /// <summary>Hits canvases that this camera draws.</summary>
    public bool hitWorldSpaceUI = true;

    /// <summary>Hits overlay canvases, which keeps their touches from the scene behind.</summary>
    public bool hitScreenSpaceUI = true;

    /// <summary>The layers that can be hit.</summary>
    public LayerMask layerMask = LayerMask.Everything;

    /// <summary>Lets hit filters on the touched object refuse the touch.</summary>
    public bool useHitFilters;

    Camera? _camera;
    string? layerName;

    public static float DPI => Screen.Dpi > float.Epsilon ? Screen.Dpi : UsualDpi;
    public static float DotsPerCentimeter => DPI / 2.54f;

    public new virtual string Name
    {
        get => !string.IsNullOrEmpty(layerName) ? layerName : _camera.OrNull()?.Name ?? "Layer";
        set => layerName = value;
    }

    public virtual Vector3 WorldProjectionNormal => _camera.OrNull()?.Transform.Forward ?? Vector3.UnitZ;
    public override float Priority => _camera?.Depth ?? 0f;

    bool lookForCameraObjects => hit3DObjects || hit2DObjects || hitWorldSpaceUI;

    public override HitResult Hit(Pointer pointer, out TouchHit hit)
    {
        hit = default;
        if (!IsRunning || Accepts?.Invoke(pointer) == false)
            return HitResult.Miss;
        if (useCameraLayersInstead && _camera.Exists())
            layerMask = _camera.CullingMask;

        hitList.Clear();
        if (hitScreenSpaceUI)
            collectGraphics(pointer.Position, seenBy: null);
        var result = chooseHit(pointer, out hit);
        if (result != HitResult.Miss || !lookForCameraObjects)
            return result;
        if (_camera is not { IsRunning: true } camera || !camera.PixelRect.Contains(pointer.Position))
            return HitResult.Miss;

        hitList.Clear();
        if (hit2DObjects)
            collectColliders(camera.ScreenToWorld(pointer.Position), camera);
        if (hitWorldSpaceUI)
            collectGraphics(pointer.Position, camera);
        return chooseHit(pointer, out hit);
    }

    public override Vector3 Project(Pointer pointer, Vector2 screenPoint, float z) =>
        (GetProjectionParams(pointer)?.ScreenToWorld(screenPoint) ?? screenPoint).WithZ(z);

    /// <summary>The camera through which a pointer's movement is seen; none on an overlay, whose units are pixels.</summary>
    public virtual Camera? GetProjectionParams(Pointer pointer) =>
        pointer.Hit.Target is { } target && target.Get<Graphic>() is not null && target.GetInParents<Canvas>(true) is { } canvas
            ? canvas.Root.EventCamera
            : createProjectionParams();

    protected virtual Camera? createProjectionParams() => _camera;

    protected virtual void updateCamera() => _camera = Get<Camera>();

    protected override void OnCreated() => updateCamera();

    static bool wantsTouches(SceneObject item)
    {
        var (hasGesture, hasTarget) = (false, false);
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is Gesture { IsRunning: true })
                return true;

            hasGesture |= item.Components[i] is Gesture;
            hasTarget |= item.Components[i] is QVCameraTouchTarget { IsRunning: true };
        }
        return hasTarget && !hasGesture;
    }

    static DrawRank rankOf(Transform item) => item.Get<Renderer>() is null && item.Get<QVCameraTouchTarget>() is { } target
        ? new(item, target.sortingLayer, target.sortingOrder)
        : DrawRank.Of(item);

    void collectColliders(Vector2 point, Camera camera)
    {
        var count = PhysicsWorld.OverlapPoint(point, layerMask, raycastHits2D);
        if (count == 0)
        {
            var radius = 2f * camera.OrthographicSize * touchRadius * DPI / Screen.Height;
            count = PhysicsWorld.OverlapCircle(point, radius, layerMask, raycastHits2D);
        }
        foreach (var collider in raycastHits2D.AsSpan(0, count))
        {
            if (MayHit(collider.Transform) && wantsTouches(collider.Owner))
                hitList.Add(new(rankOf(collider.Transform), point));
        }
    }

    /// <param name="seenBy">None for the overlay canvases.</param>
    void collectGraphics(Vector2 screenPoint, Camera? seenBy)
    {
        for (var i = 0; i < CanvasRaycaster.All.Count; i++)
        {
            if (CanvasRaycaster.All[i].Canvas is not { } canvas || canvas.EventCamera != seenBy)
                continue;

            raycastHitUIList.Clear();
            CanvasRaycaster.All[i].Raycast(screenPoint, raycastHitUIList);
            // Overlays are stacked by their order alone, then as they come in the tree; a canvas draws its graphics in the order
            // of the tree, whatever their own z.
            var sortingLayer = seenBy is null ? 0 : canvas.SortingLayer;
            foreach (var graphic in raycastHitUIList)
            {
                var rank = new DrawRank(graphic.Transform, sortingLayer, canvas.SortingOrder) { Z = canvas.Transform.Position.Z };
                if (MayHit(graphic.Transform) && layerMask.Contains(graphic.Owner.Layer))
                    hitList.Add(new(rank, seenBy?.ScreenToWorld(screenPoint) ?? screenPoint));
            }
        }
    }

    HitResult chooseHit(Pointer pointer, out TouchHit hit)
    {
        hitList.Sort(_hitDataComparerFunc);
        foreach (var (rank, point) in hitList)
        {
            var candidate = new TouchHit(rank.Place, this, point.WithZ(rank.Place.Position.Z));
            var result = useHitFilters ? AskFilters(pointer, candidate) : HitResult.Hit;
            hit = result == HitResult.Hit ? candidate : default;
            if (result != HitResult.Miss)
                return result;
        }
        hit = default;
        return HitResult.Miss;
    }

    readonly record struct Candidate(DrawRank Rank, Vector2 Point);
}
