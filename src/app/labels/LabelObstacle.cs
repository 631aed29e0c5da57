namespace Anatomo.Labels;

/// <summary>A control in the world that <see cref="LabelArranger"/> keeps labels off.</summary>
public sealed class LabelObstacle : Component
{
    public Camera onCamera = null!;

    /// <summary>Half the width of the square that is kept clear, in this object's units.</summary>
    public float radius = 0.5f;

    /// <summary>Those that are enabled.</summary>
    public static List<LabelObstacle> All { get; } = [];

    public Rect ScreenRect => Rect.Between(OnScreen(-radius), OnScreen(radius));

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled() => All.Remove(this);

    Vector2 OnScreen(float corner) => onCamera.WorldToScreen(Transform.PointToWorld(new(corner, corner, 0f))).XY();
}
