namespace Anatomo.Labels;

/// <summary>
/// Something in the world that <see cref="LabelArranger"/> keeps labels off while it is enabled: a control, or a title while it shows.
/// </summary>
public sealed class LabelObstacle : Component
{
    /// <summary>If empty, the camera that draws this object's layer, or else the main camera.</summary>
    public Camera? onCamera;

    /// <summary>Plates keep off it, but lines may pass over it: for what moves among the parts that are named, such as a cell in a crowd.</summary>
    public bool crossable;

    /// <summary>It is a control, such as a button, a shelf or a voice note, which a knob that slides along the window keeps clear of.</summary>
    public bool control;

    /// <summary>Half the width of the square that is kept clear, in this object's units.</summary>
    public float radius = 0.5f;

    /// <summary>When set, what it draws is kept clear in place of the square.</summary>
    public Renderer? shape;

    /// <summary>When set, this panel of a canvas is kept clear in place of the square, for as far as it is in the window: a drawer that stays open.</summary>
    public CanvasRect? area;

    /// <summary>It hangs in from a side of the window: plates keep to the middle's side of it, and a label whose dot it covers hides.</summary>
    public bool alongSide;

    /// <summary>
    /// When it has three points or more, this outline, in this object's units, is kept clear in place of the square: a figure, whose
    /// limbs a crossable obstacle keeps plates off where it can.
    /// </summary>
    public Vector2[] outline = [];

    /// <summary>When set, the line from there to this object, such as a marker's stem from its part, is kept clear too: no line crosses it.</summary>
    public Transform? stem;

    /// <summary>Those that are enabled.</summary>
    public static List<LabelObstacle> All { get; } = [];

    Vector2[] screenOutline = [];

    public Rect ScreenRect => area.OrNull() is { } panel ? OnScreen(panel)
        : shape.OrNull() is { } drawn ? Rect.Between(OnScreen(drawn.Bounds.Min), OnScreen(drawn.Bounds.Max))
        : Rect.Between(OnScreen(Transform.Position - HalfSize), OnScreen(Transform.Position + HalfSize));

    /// <summary>The stem on screen, from its far end to this object.</summary>
    public (Vector2 From, Vector2 To)? ScreenStem => stem.OrNull() is { } from ? (OnScreen(from.Position), OnScreen(Transform.Position)) : null;

    /// <summary>The outline on screen as the object stands now, in an array that the next call fills anew; empty without an outline.</summary>
    public Vector2[] ScreenOutline()
    {
        if (outline.Length < 3)
            return [];

        if (screenOutline.Length != outline.Length)
            screenOutline = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
            screenOutline[i] = OnScreen(Transform.PointToWorld(new(outline[i], 0f)));
        return screenOutline;
    }

    // Upright however the object turns, as a cell that rolls.
    Vector3 HalfSize => new(Vector2.Abs(Transform.WorldScale.XY()) * radius, 0f);

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled() => All.Remove(this);

    static Rect OnScreen(CanvasRect panel)
    {
        var (corners, camera) = (panel.WorldCorners(), panel.Canvas?.EventCamera);
        return Rect.Between(camera?.WorldToScreen(corners[0]).XY() ?? corners[0].XY(), camera?.WorldToScreen(corners[2]).XY() ?? corners[2].XY());
    }

    Vector2 OnScreen(Vector3 world) => OnScreen(world, onCamera.OrNull() ?? Drawing(Owner));

    /// <summary>Where a box of the world is drawn by the camera that draws <paramref name="drawn"/>.</summary>
    internal static Rect OnScreen(Bounds world, SceneObject drawn)
    {
        var camera = Drawing(drawn);
        return Rect.Between(OnScreen(world.Min, camera), OnScreen(world.Max, camera));
    }

    static Vector2 OnScreen(Vector3 world, Camera? camera) => (camera ?? Camera.Main)?.WorldToScreen(world).XY() ?? Vector2.Zero;

    // An item of an action panel moves between the panel's camera and the world's.
    static Camera? Drawing(SceneObject drawn)
    {
        foreach (var camera in Camera.All)
        {
            if (camera.CullingMask.Contains(drawn.Layer))
                return camera;
        }

        return null;
    }
}
