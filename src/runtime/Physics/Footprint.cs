/*
 * Keeps one shape as world points and answers what it contains, overlaps or stops, and how mass
 * would spread over it. SetDisc and SetBox go through Set, which fills the buffer, radius and
 * bounds that the queries read. Contains, Overlaps and Cast compare bounds first and look at the
 * rim after that; a shape of one point is treated as a disc. An instance is refilled in place, so
 * its answers describe only the latest Set.
 */
namespace Anatomo.Runtime.Physics;

/// <summary>
/// A collider's form in world space: a disc, an open line or a filled polygon. Queries and triggers work on these directly, so
/// they are exact for concave and degenerate forms and never wait for the solver.
/// </summary>
internal sealed class Footprint
{
    /// <summary>
    /// Grows but never shrinks; entries from count on are left over from earlier shapes.
    /// </summary>
    Vector2[] points = new Vector2[4];
    int count;

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, count);

    /// <summary>Above 0 only for a disc, which has a single point.</summary>
    public float Radius { get; private set; }

    public bool IsFilled { get; private set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    public Vector2 Middle => (Min + Max) / 2;

    public bool IsEmpty => count == 0;

    /// <summary>A single point counts as one segment of no length.</summary>
    int SegmentCount => IsFilled || count < 2 ? count : count - 1;

    public void SetDisc(Vector2 center, float radius) => Set([center], Matrix3x2.Identity, filled: false, MathF.Abs(radius));

    public void SetBox(Vector2 center, Vector2 size, in Matrix3x2 toWorld)
    {
        var half = size / 2;
        var across = new Vector2(half.X, -half.Y);
        // The corners must follow the rim, or the sides would cross. Half extents of 1 about the
        // origin give (-1, -1), (1, -1), (1, 1), (-1, 1).
        Set([center - half, center + across, center + half, center - across], toWorld, filled: true);
    }

    public void Set(ReadOnlySpan<Vector2> local, in Matrix3x2 toWorld, bool filled, float radius = 0)
    {
        if (points.Length < local.Length)
            points = new Vector2[local.Length];

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < local.Length; i++)
        {
            points[i] = Vector2.Transform(local[i], toWorld);
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }

        // An infinite size or radius, or a size so large that its length overflows, empties the
        // shape, so that IsNear turns it away. IsFilled and the bounds depend on this count and
        // must follow it.
        count = float.IsFinite((max - min).Length() + radius) ? local.Length : 0;
        IsFilled = filled && count > 2;
        Radius = radius;
        Min = count > 0 ? min - new Vector2(radius) : toWorld.Translation;
        Max = count > 0 ? max + new Vector2(radius) : toWorld.Translation;
    }

    public bool IsNear(Vector2 min, Vector2 max) => count > 0 && BoxesMeet(Min, Max, min, max);

    /// <summary>
    /// A disc's rim belongs to it. An open line contains nothing.
    /// </summary>
    public bool Contains(Vector2 point) =>
        IsNear(point, point) && (Radius > 0 ? Vector2.Distance(point, points[0]) <= Radius : Encloses(point));

    /// <summary>0 for a point inside.</summary>
    public float DistanceTo(Vector2 point) => Encloses(point) ? 0 : MathF.Max(0, DistanceToSegments(point) - Radius);

    /// <summary>The radius of the largest disc about a point that lies wholly inside; 0 for a point outside.</summary>
    public float DepthAt(Vector2 point) =>
        Encloses(point) ? DistanceToSegments(point) : MathF.Max(0, Radius - DistanceToSegments(point));

    public bool Overlaps(Footprint other)
    {
        if (other.IsEmpty || !IsNear(other.Min, other.Max))
            return false;
        if (other.count == 1)
            return DistanceTo(other.points[0]) <= other.Radius;
        if (count == 1)
            return other.DistanceTo(points[0]) <= Radius;
        // Rims that don't cross can still belong to shapes of which one lies wholly inside the
        // other, and then any single point of the inner one shows it.
        if (Encloses(other.points[0]) || other.Encloses(points[0]))
            return true;

        for (var i = 0; i < SegmentCount; i++)
        {
            var (a, b) = Segment(i);
            if (other.Cast(a, b, out _, out _))
                return true;
        }

        return false;
    }

    /// <summary>Finds where the way from one point to another first meets the rim. The normal faces the start.</summary>
    public bool Cast(Vector2 from, Vector2 to, out float fraction, out Vector2 normal)
    {
        fraction = float.MaxValue;
        normal = default;
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        if (!IsNear(min, max))
            return false;
        if (count == 1)
            return CastAtDisc(from, to - from, out fraction, out normal);

        var way = to - from;
        for (var i = 0; i < SegmentCount; i++)
        {
            var (a, b) = Segment(i);
            var side = b - a;
            var turn = Cross(way, side);
            // Skips parallel sides and those of no length, such as a repeated last point makes,
            // before the division by turn.
            if (turn == 0)
                continue;

            // The segments overlap by a hair, so that nothing slips through the corner between two of them.
            var alongSide = Cross(a - from, way) / turn;
            // Solves from + way * alongWay = a + side * alongSide. Going from (0, 0) to (4, 0)
            // against a side from (1, -1) to (1, 1), turn is 8, alongWay 0.25 and alongSide 0.5.
            var alongWay = Cross(a - from, side) / turn;
            if (alongSide is < -1e-4f or > 1.0001f || alongWay is < 0 or > 1 || alongWay >= fraction)
                continue;

            fraction = alongWay;
            // The sign of turn makes the normal face the start whichever way the side runs.
            normal = Vector2.Normalize(new Vector2(-side.Y, side.X)) * MathF.Sign(turn);
        }

        return fraction <= 1;
    }

    /// <summary>The area, its centre, and the moment of inertia about that centre for a mass of 1.</summary>
    public (float Area, Vector2 Center, float Inertia) Measure()
    {
        var middle = Middle;
        if (!IsFilled)
            return (MathF.PI * Radius * Radius, middle, Radius * Radius / 2);

        float area = 0;
        float moment = 0;
        var center = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            var (a, b) = Segment(i);
            a -= middle;
            b -= middle;
            // The signed area of the triangle between the middle and one side. Parts outside a
            // concave rim cancel out, and a clockwise outline makes the total negative, which the
            // divisions by area undo.
            var slice = Cross(a, b) / 2;
            area += slice;
            center += (a + b) * (slice / 3);
            moment += slice * (a.LengthSquared() + Vector2.Dot(a, b) + b.LengthSquared()) / 6;
        }

        if (MathF.Abs(area) < 1e-10f)
            return (0, middle, 0);

        center /= area;
        // Moves the moment from the middle to the centre of mass by the parallel axis theorem; a 2
        // by 2 square gives 2/3.
        return (MathF.Abs(area), middle + center, moment / area - center.LengthSquared());
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool BoxesMeet(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y;

    (Vector2 A, Vector2 B) Segment(int index) => (points[index], points[index + 1 < count ? index + 1 : 0]);

    bool Encloses(Vector2 point)
    {
        if (!IsFilled)
            return false;

        var inside = false;
        for (var i = 0; i < count; i++)
        {
            var (a, b) = Segment(i);
            // The same strict comparison for both ends makes a crossing at a shared corner count
            // once, and rules out level sides, whose height difference of 0 would be the divisor.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }

        return inside;
    }

    float DistanceToSegments(Vector2 point)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < SegmentCount; i++)
        {
            var (a, b) = Segment(i);
            var side = b - a;
            var lengthSquared = side.LengthSquared();
            var along = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - a, side) / lengthSquared, 0, 1) : 0;
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, a + side * along));
        }

        return MathF.Sqrt(nearest);
    }

    bool CastAtDisc(Vector2 from, Vector2 way, out float fraction, out Vector2 normal)
    {
        var start = from - points[0];
        var approach = Vector2.Dot(start, way);
        var discriminant = approach * approach - way.LengthSquared() * (start.LengthSquared() - Radius * Radius);
        // The smaller root is where the way enters the disc; from inside it is negative and so no
        // hit. A way that passes by makes the root NaN, which fails the range test below. A start
        // of (-3, 0), a way of (4, 0) and a radius of 1 give (12 - 4) / 16 = 0.5.
        fraction = (-approach - MathF.Sqrt(discriminant)) / way.LengthSquared();
        normal = (start + way * fraction) / Radius;
        return Radius > 0 && fraction is >= 0 and <= 1;
    }
}
