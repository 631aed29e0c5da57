using Anatomo.Runtime.Graphics.Playback;

namespace Anatomo.Runtime.Graphics;

/// <summary>
/// An orthographic view along z. Screen points are pixels from the lower left, viewport points run from 0 to 1 over the camera's own
/// rectangle, and the z of both is the distance from the camera. Conversions reflect every change at once.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> Running = [];
    static Camera? main;

    /// <summary>The camera tagged "MainCamera"; failing that, the first one that draws to the screen.</summary>
    public static Camera? Main => main.Exists() && main.Enabled && main.Owner.IsActive ? main : main = FindMain();

    /// <summary>The running cameras in the order they are drawn.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            Running.Sort(static (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id)));
            return Running;
        }
    }

    /// <summary>Half the height of the view, in world units.</summary>
    [SceneData]
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The layers that the camera draws.</summary>
    [SceneData]
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>A camera with a greater depth is drawn later, over the others.</summary>
    [SceneData]
    public float Depth { get; set; }

    /// <summary>Fills the viewport with the background colour first. Turn it off for a camera that draws over another.</summary>
    [SceneData]
    public bool Clears { get; set; } = true;

    [SceneData]
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The camera's part of the screen, from 0 to 1 each way.</summary>
    [SceneData]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Kept for components to read and animate, like <see cref="FarClip"/>; nothing is cut off by distance.</summary>
    [SceneData]
    public float NearClip { get; set; } = 0.3f;

    [SceneData]
    public float FarClip { get; set; } = 1000f;

    /// <summary>Kept for components to read and animate; the view is always orthographic.</summary>
    [SceneData]
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Drawn into in place of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect => ViewportIn(TargetSize);

    /// <summary>Width over height of the viewport; that of the screen while the viewport is empty.</summary>
    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } rect ? rect.Width / rect.Height : TargetSize.X / TargetSize.Y;

    /// <summary>Width and height of the view in world units.</summary>
    public Vector2 ViewSize => new Vector2(Aspect, 1f) * (2f * OrthographicSize);

    /// <summary>The upright rectangle around the part of the world that is in view.</summary>
    public Rect ViewRect => new Rect(-ViewSize / 2, ViewSize).ToSkia().Through(ViewToWorld).ToRect();

    Vector2 TargetSize => TargetTexture.Exists() ? new Vector2(TargetTexture.Width, TargetTexture.Height) : Screen.Size;

    // A camera's scale does not change what it sees.
    Matrix3x2 ViewToWorld => Matrix4x4.CreateFromQuaternion(Transform.Rotation).Flat() with { Translation = Transform.Position.XY() };

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Transform.DirectionToWorld(((point.XY() - new Vector2(0.5f)) * ViewSize).WithZ(point.Z));

    public Vector3 WorldToViewport(Vector3 point) =>
        Transform.DirectionToLocal(point - Transform.Position).DividedBy(ViewSize.WithZ(1f)) + new Vector3(0.5f, 0.5f, 0f);

    public Vector3 ViewportToScreen(Vector3 point) => (PixelRect.Min + point.XY() * PixelRect.Size).WithZ(point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => (point - PixelRect.Min.WithZ()).DividedBy(PixelRect.Size.WithZ(1f));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The x and y in the world under a screen point.</summary>
    public Vector2 ScreenToWorld(Vector2 point) => ScreenToWorld(point.WithZ()).XY();

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Ray ScreenToRay(Vector2 point) => new(ScreenToWorld(point.WithZ(NearClip)), Transform.Forward);

    /// <summary>Whether something on this layer and within this box would be drawn.</summary>
    public bool Sees(int layer, Bounds bounds) =>
        CullingMask.Contains(layer) && PixelRect is { Width: > 0, Height: > 0 } && ViewRect.ToSkia().Overlaps(bounds.ToSkia());

    internal static bool AnySees(int layer, Bounds bounds)
    {
        foreach (var camera in Running)
        {
            if (camera.Sees(layer, bounds))
                return true;
        }
        return false;
    }

    internal void Record(DisplayList list, DrawOrder order)
    {
        var picture = new Rect(0, 0, list.Width, list.Height);
        var rect = ViewportIn(picture.Size);
        if (!(rect.Width > 0 && rect.Height > 0 && OrthographicSize > 0) || !Matrix3x2.Invert(ViewToWorld, out var worldToView))
            return;

        var coversAll = Clears && rect == picture && BackgroundColor.A >= 1f;
        if (coversAll)
            list.Begin(list.Width, list.Height, BackgroundColor);
        list.View = list.PixelView;
        list.PushClip(rect, Matrix3x2.Identity);
        if (Clears && !coversAll)
            list.FillRect(picture, Matrix3x2.Identity, BackgroundColor);

        var viewToPixels = Matrix3x2.CreateScale(rect.Height / (2f * OrthographicSize)) with { Translation = rect.Center };
        list.View = worldToView * viewToPixels * list.PixelView;
        order.RecordRenderers(list, CullingMask);
        list.PopClip();
    }

    protected override void OnEnabled()
    {
        Running.Add(this);
        main = null;
    }

    protected override void OnDisabled() => Running.Remove(this);

    // Searches the stage, since components ask while they are being created, before any camera runs.
    static Camera? FindMain()
    {
        var cameras = Stage.FindAll<Camera>().FindAll(camera => camera.Enabled && !camera.TargetTexture.Exists());
        return cameras.Find(camera => camera.Owner.Tag == MainTag) ?? cameras.FirstOrDefault();
    }

    Rect ViewportIn(Vector2 size)
    {
        var min = Vector2.Clamp(Viewport.Min, Vector2.Zero, Vector2.One);
        return Rect.Between(min * size, Vector2.Clamp(Viewport.Max, min, Vector2.One) * size);
    }
}
