namespace Anatomo.Runtime.Ui;

public enum CanvasMode
{
    /// <summary>Over all cameras. World positions on it are screen pixels.</summary>
    Overlay,

    /// <summary>Fills a camera's view and sorts among that camera's renderers.</summary>
    Camera,
}

/// <summary>The root of a tree of rects. It fills the screen, lays the tree out and draws it, parents behind children.</summary>
public sealed class Canvas : Renderer, IOverlay
{
    static readonly List<Canvas> Running = [];

    /// <summary>For <see cref="CanvasMode.Camera"/>; the main camera when left out.</summary>
    public Camera? Camera;

    /// <summary>How far in front of its camera the canvas lies.</summary>
    public float Distance = 10f;

    [SceneData]
    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Fit();
        }
    }

    public CanvasRect Rect => field ??= CanvasRect.Of(Owner);

    /// <summary>A canvas inside another is drawn, scaled and touched as part of the outermost one.</summary>
    public Canvas Root => Transform.Parent?.GetInParents<Canvas>(includeInactive: true)?.Root ?? this;

    public bool IsRoot => Root == this;

    /// <summary>The camera through which screen points reach the canvas; null for an overlay.</summary>
    public Camera? EventCamera => Mode == CanvasMode.Overlay ? null : Camera.OrNull() ?? Camera.Main;

    /// <summary>Screen pixels to one canvas unit.</summary>
    public float ScaleFactor => Root.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(Root.PixelSize) : 1f;

    public override Bounds LocalBounds => new(Rect.Rect.Center.WithZ(), Rect.Size.WithZ());

    int IOverlay.OverlayOrder => SortingOrder;

    Vector2 PixelSize => Vector2.Max(EventCamera?.PixelRect.Size ?? Screen.Size, Vector2.One);

    (float CameraDepth, int Layer, int Order) Rank => EventCamera is { } camera
        ? (camera.Depth, SortingLayers.PositionOf(SortingLayer), SortingOrder)
        : (float.MaxValue, 0, SortingOrder);

    void IOverlay.DrawOverlay(DisplayList list)
    {
        if (Mode == CanvasMode.Overlay && IsRoot)
            CanvasPainter.Draw(Transform, list, Color);
    }

    /// <summary>Lets components see a new screen size in the very frame in which it arrives.</summary>
    internal static void FitAll()
    {
        foreach (var canvas in Running)
            canvas.Fit();
    }

    internal static void LayOutAll()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var canvas = Running[i];
            canvas.Fit();
            if (canvas.IsRoot)
                Layouts.RunFrame(canvas.Transform);
        }
    }

    internal bool IsAbove(Canvas other) => Rank.CompareTo(other.Rank) > 0;

    internal void Fit()
    {
        if (!IsRoot)
            return;

        var (pixels, scale) = (PixelSize, ScaleFactor);
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f);
        Rect.SizeDelta = pixels / scale;
        if (EventCamera is { } camera)
        {
            Transform.Position = camera.Transform.Position + camera.Transform.Forward * Distance;
            Transform.Rotation = camera.Transform.Rotation;
            scale *= 2f * camera.OrthographicSize / pixels.Y;
        }
        else
        {
            Transform.Position = (pixels / 2f).WithZ();
            Transform.Rotation = Quaternion.Identity;
        }
        Transform.LocalScale = new Vector3(scale).DividedBy(Transform.Parent?.WorldScale ?? Vector3.One);
    }

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld)
    {
        if (Mode == CanvasMode.Camera && IsRoot)
            CanvasPainter.Draw(Transform, list, Color);
    }

    protected override void OnCreated()
    {
        Fit();
        if (Get<CanvasRaycaster>() is null)
            Owner.Add<CanvasRaycaster>();
    }

    protected override void OnEnabled()
    {
        Running.Add(this);
        Fit();
    }

    protected override void OnDisabled() => Running.Remove(this);
}
