namespace Anatomo.Labels;

/// <summary>
/// Something in the world that <see cref="LabelArranger"/> keeps labels off while it is enabled: a control, or a title while it shows.
/// </summary>
public sealed class LabelObstacle : Component
{
    /// <summary>The main camera if empty.</summary>
    public Camera? onCamera;

    /// <summary>Half the width of the square that is kept clear, in this object's units.</summary>
    public float radius = 0.5f;

    /// <summary>When set, what it draws is kept clear in place of the square.</summary>
    public Renderer? shape;

    /// <summary>Those that are enabled.</summary>
    public static List<LabelObstacle> All { get; } = [];

    public Rect ScreenRect => shape.OrNull() is { } drawn
        ? Rect.Between(OnScreen(drawn.Bounds.Min), OnScreen(drawn.Bounds.Max))
        : Rect.Between(OnScreen(Transform.PointToWorld(new(-radius, -radius, 0f))), OnScreen(Transform.PointToWorld(new(radius, radius, 0f))));

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled() => All.Remove(this);

    Vector2 OnScreen(Vector3 world) => (onCamera.OrNull() ?? Camera.Main)?.WorldToScreen(world).XY() ?? Vector2.Zero;
}
