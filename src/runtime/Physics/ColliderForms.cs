namespace Anatomo.Runtime.Physics;

/// <summary>A rectangle about the object's origin.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height in local units.</summary>
    [SceneData]
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    internal override void Trace(Footprint target, in Matrix3x2 placement) => target.SetBox(Vector2.Zero, Size, placement);
}

/// <summary>A disc, the cheapest form. On a stretched object it stays round and follows the larger scale.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>In local units.</summary>
    [SceneData]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override void Trace(Footprint target, in Matrix3x2 placement)
    {
        var scale = MathF.Max(new Vector2(placement.M11, placement.M12).Length(), new Vector2(placement.M21, placement.M22).Length());
        target.SetDisc(placement.Translation, Radius * scale);
    }
}

/// <summary>A filled outline, which may be concave. One without area stops nothing.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>Local corners, in either direction. Assign the array again after changing it.</summary>
    [SceneData]
    public Vector2[] Points { get; set => Reshape(ref field, value); } = [];

    internal override void Trace(Footprint target, in Matrix3x2 placement) => target.Set(Points, placement, filled: true);
}

/// <summary>A line that is solid from both sides, for walls. It is a loop when its last point repeats its first.</summary>
public sealed class EdgeCollider : Collider
{
    /// <summary>Local points. Assign the array again after changing it.</summary>
    [SceneData]
    public Vector2[] Points { get; set => Reshape(ref field, value); } = [];

    internal override void Trace(Footprint target, in Matrix3x2 placement) => target.Set(Points, placement, filled: false);
}
