/*
 * Plain value shapes for flat and spatial tests. Rect keeps a corner and a size, Bounds a centre
 * and a size, and both work out their other corners on each read. Operations return new values,
 * and neither shape rejects or reorders a negative size.
 */
namespace Anatomo.Runtime.Mathematics;

/// <summary>An upright rectangle, from the corner with the least x and y. Scene data writes [x, y, width, height].</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The far edges are excluded, so of two rectangles side by side only one claims a point on
    /// their shared edge.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>
    /// Strict comparisons: rectangles that merely touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.Max.X > X && other.X < Max.X && other.Max.Y > Y && other.Y < Max.Y;
}

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public readonly Bounds Including(Vector3 point) => Between(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>
    /// Clamping leaves a point unchanged only within the box, so points on its faces count as
    /// inside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>The box around this one after a transformation.</summary>
    public readonly Bounds TransformedBy(in Matrix4x4 m)
    {
        // Each matrix row is where one axis lands; absolute values stop opposite contributions
        // cancelling. A 4 by 2 box turned 90 degrees about z becomes 2 by 4.
        var size = Vector3.Abs(new(m.M11, m.M12, m.M13)) * Size.X
            + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Size.Y
            + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Size.Z;
        return new(Vector3.Transform(Center, m), Vector3.Abs(size));
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>False when the ray runs along the plane or away from it.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var slope = Plane.DotNormal(plane, Direction);
        // Measured in lengths of Direction: from z = -10 along (0, 0, 2), the plane z = 0 is at 5.
        // A plane behind gives a negative distance and false.
        distance = slope == 0f ? 0f : -Plane.DotCoordinate(plane, Origin) / slope;
        return slope != 0f && distance >= 0f;
    }
}
