namespace Anatomo.Foundation;

// Hulls, areas, nearest points and crossings.
public static partial class QVMath
{
    static readonly Vector2 NoCrossing = new(-1f, -1f);

    /// <summary>Named as seen with y pointing down: with y up, a left-hand turn is <see cref="Clockwise"/>.</summary>
    public enum PointOrientation
    {
        Equal,
        Clockwise,
        CounterClockwise,
    }

    public static PointOrientation orientation(Vector2 p, Vector2 q, Vector2 r) => vectorCross(r - q, q - p) switch
    {
        > float.Epsilon => PointOrientation.CounterClockwise,
        < -float.Epsilon => PointOrientation.Clockwise,
        _ => PointOrientation.Equal,
    };

    /// <summary>Appends the hull, from the leftmost point and clockwise with y up. Null for fewer than three points.</summary>
    public static List<Vector2>? convertToConvexHull(IReadOnlyList<Vector2> points, List<Vector2> resultHull)
    {
        if (points.Count < 3)
            return null;

        // Repeated or collinear points can lead the walk into a loop that misses its start, so any second visit ends it.
        var visited = new HashSet<Vector2>();
        for (var corner = IndexOfLeftmost(points); visited.Add(points[corner]); corner = NextHullCorner(points, corner))
            resultHull.Add(points[corner]);
        return resultHull;
    }

    /// <summary>Twice the signed area: positive for counter-clockwise points with y up.</summary>
    public static float polygonArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
            sum += vectorCross(points[i], points[(i + 1) % points.Count]);
        return sum;
    }

    public static float triangleArea(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(vectorCross(b - a, c - a)) / 2f;

    /// <summary><paramref name="lineDir"/> must have length 1.</summary>
    public static Vector3 closestPointOnLine(Vector3 linePnt, Vector3 lineDir, Vector3 pnt) =>
        linePnt + lineDir * Vector3.Dot(pnt - linePnt, lineDir);

    /// <summary><paramref name="distance"/> is how far along the segment P lies: below 0 before its start, above 1 past its end.</summary>
    public static Vector3 closestPointOnLineSegment(Vector3 lineA, Vector3 lineB, Vector3 P, out float distance)
    {
        var along = lineB - lineA;
        var lengthSquared = along.LengthSquared();
        distance = lengthSquared > float.Epsilon ? Vector3.Dot(P - lineA, along) / lengthSquared : 0f;
        return distance switch
        {
            < 0f => lineA,
            > 1f => lineB,
            _ => lineA + along * distance,
        };
    }

    public static Vector2 closestPointOnLineSegment(Vector2 lineA, Vector2 lineB, Vector2 P, out float distance) =>
        closestPointOnLineSegment(new Vector3(lineA, 0f), new Vector3(lineB, 0f), new Vector3(P, 0f), out distance).AsVector2();

    /// <summary>How far along the first line (X) and the second (Y) they cross; (-1, -1) when they are parallel.</summary>
    public static Vector2 linesIntersection(Vector2 l1a, Vector2 l1b, Vector2 l2a, Vector2 l2b)
    {
        var first = l1b - l1a;
        var second = l2b - l2a;
        var between = l2a - l1a;
        var denominator = vectorCross(first, second);
        return denominator == 0f ? NoCrossing : new Vector2(vectorCross(between, second), vectorCross(between, first)) / denominator;
    }

    public static bool linesIntersect(Vector2 l1a, Vector2 l1b, Vector2 l2a, Vector2 l2b) =>
        IsOnBoth(linesIntersection(l1a, l1b, l2a, l2b));

    static bool IsOnBoth(Vector2 crossing) => crossing is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f };

    static int IndexOfLeftmost(IReadOnlyList<Vector2> points) => Enumerable.Range(0, points.Count).MinBy(i => points[i].X);

    static int NextHullCorner(IReadOnlyList<Vector2> points, int corner)
    {
        var next = (corner + 1) % points.Count;
        for (var i = 0; i < points.Count; i++)
        {
            if (orientation(points[corner], points[i], points[next]) == PointOrientation.CounterClockwise)
                next = i;
        }
        return next;
    }
}
