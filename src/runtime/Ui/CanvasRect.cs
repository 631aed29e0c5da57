namespace Anatomo.Runtime.Ui;

public enum Axis
{
    Horizontal,
    Vertical,
}

public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>For a component that must know when the rect on its object has changed size. Called once a frame at most.</summary>
public interface IResizeWatcher
{
    void OnResized();
}

/// <summary>
/// Gives an object a rectangle that hangs between two anchors in its parent's rectangle. The transform's position is the
/// rectangle's pivot; moving either one moves the other.
/// </summary>
public sealed class CanvasRect : Component, IHierarchyWatcher
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 sizeDelta = new(100f);
    Vector2 anchoredPosition;
    (Transform? Parent, Vector2 Origin, Vector2 Position)? lastPlacement;
    Vector2? announcedSize;

    /// <summary>The lower left anchor, as a fraction of the parent.</summary>
    [SceneData]
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>The upper right anchor, as a fraction of the parent.</summary>
    [SceneData]
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point that the rect turns and scales about, as a fraction of itself.</summary>
    [SceneData]
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger the rect is than the space between its anchors: its size, when the anchors coincide.</summary>
    [SceneData]
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            OwnSize = value;
            Change(ref sizeDelta, value);
        }
    }

    /// <summary>From the anchors to the pivot.</summary>
    [SceneData]
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowTransform();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>From the lower left anchor to the lower left corner. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * pivot, size);
        }
    }

    public CanvasRect? Parent => Transform.Parent?.Get<CanvasRect>();

    /// <summary>The canvas that the rect is drawn on.</summary>
    public Canvas? Canvas => GetInParents<Canvas>(includeInactive: true)?.Root;

    /// <summary>The size that the rect was given, before any layout stretched it.</summary>
    internal Vector2 OwnSize { get; private set; } = new(100f);

    Vector2 AnchorSpan => anchorMin == anchorMax || Parent is not { } parent ? Vector2.Zero : parent.Size * (anchorMax - anchorMin);

    Vector2 AnchorOrigin =>
        Parent?.Rect is { } area ? area.Min + area.Size * (anchorMin + (anchorMax - anchorMin) * pivot) : Vector2.Zero;

    /// <summary>The object's rect; an object without one is given one that fills its parent.</summary>
    public static CanvasRect Of(SceneObject owner) => owner.Get<CanvasRect>() ?? owner.Add<CanvasRect>(static rect => rect.FillParent());

    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Anchors the rect to one edge of its parent, at a distance from it and with a length across it.</summary>
    public void SetInset(Edge edge, float inset, float length)
    {
        var axis = edge is Edge.Left or Edge.Right ? Axis.Horizontal : Axis.Vertical;
        OwnSize = OwnSize.With(axis, length);
        Pin(axis, fromFarEdge: edge is Edge.Right or Edge.Top, inset, length);
    }

    /// <summary>Lower left, upper left, upper right, lower right. On an overlay canvas the world is in screen pixels.</summary>
    public Vector3[] WorldCorners()
    {
        var (min, max) = (Rect.Min, Rect.Max);
        Vector2[] corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        return [.. corners.Select(corner => Transform.PointToWorld(corner.WithZ()))];
    }

    /// <summary>The point of the rect's plane under a screen point; false when the rect is seen edge on.</summary>
    /// <param name="camera">The canvas's <see cref="Canvas.EventCamera"/>: null for an overlay.</param>
    public bool ScreenToWorld(Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        var seen = camera.Exists() ? camera.ScreenToWorld(screenPoint.WithZ()) : screenPoint.WithZ();
        var normal = Transform.Forward;
        world = seen with { Z = seen.Z + Vector3.Dot(Transform.Position - seen, normal) / normal.Z };
        return MathF.Abs(normal.Z) > 1e-5f && world.IsFinite();
    }

    public bool ScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var isOnPlane = ScreenToWorld(screenPoint, camera, out var world);
        local = isOnPlane ? Transform.PointToLocal(world).XY() : Vector2.Zero;
        return isOnPlane;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera = null) =>
        Transform.WorldScale is { X: not 0f, Y: not 0f } && ScreenToLocal(screenPoint, camera, out var local) && Rect.Contains(local);

    /// <summary>Runs the layouts of this rect and all below it now, instead of at the end of the frame.</summary>
    public void LayOutNow() => Layouts.Apply(Transform);

    void IHierarchyWatcher.OnReparented() => Place();

    protected override void OnCreated() => Place();

    internal void Pin(Axis axis, bool fromFarEdge, float inset, float length)
    {
        var edge = fromFarEdge ? 1f : 0f;
        var position = (fromFarEdge ? -inset : inset) + length * (pivot.On(axis) - edge);
        Change(ref anchorMin, anchorMin.With(axis, edge));
        Change(ref anchorMax, anchorMax.With(axis, edge));
        Change(ref sizeDelta, sizeDelta.With(axis, length));
        Change(ref anchoredPosition, AnchoredPosition.With(axis, position));
    }

    internal void Stretch(Axis axis, float length) => Change(ref sizeDelta, sizeDelta.With(axis, length - AnchorSpan.On(axis)));

    /// <summary>True when the size differs from what it was at the last call.</summary>
    internal bool TakeResize()
    {
        var before = announcedSize;
        announcedSize = Size;
        return before != announcedSize;
    }

    internal void Place()
    {
        FollowTransform();
        var origin = AnchorOrigin;
        lastPlacement = (Transform.Parent, origin, origin + anchoredPosition);
        Transform.LocalPosition = (origin + anchoredPosition).WithZ(Transform.LocalPosition.Z);
    }

    void Change(ref Vector2 part, Vector2 value)
    {
        FollowTransform();
        if (part == value)
            return;

        part = value;
        PlaceTree();
    }

    void PlaceTree()
    {
        Place();
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Get<CanvasRect>()?.PlaceTree();
    }

    /// <summary>Takes over a position that was written straight to the transform.</summary>
    void FollowTransform()
    {
        var position = Transform.LocalPosition.XY();
        if (lastPlacement is not { } last || last.Position == position)
            return;

        var origin = last.Parent == Transform.Parent ? last.Origin : AnchorOrigin;
        anchoredPosition = position - origin;
        lastPlacement = (Transform.Parent, origin, position);
    }
}
