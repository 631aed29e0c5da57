/*
 * Converts paths for code that works on plain points. Divide flattens: AddCurve appends the
 * sampled points of each segment to one reused run, and Finish stores that run at every move,
 * close or end of path. ToOutline keeps the curves, writing all segments as cubics into one flat
 * list with the contour ends beside it. Union merges whole paths. No state is kept between calls.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

/// <summary>Turns curved paths into runs of points, and joins paths into one.</summary>
static class Contours
{
    /// <summary>
    /// One run of points for each contour, no further apart than <paramref name="spacing"/> and nowhere further than
    /// <paramref name="tolerance"/> from the curve. Corners are kept; a closed run does not repeat its first point.
    /// </summary>
    public static List<(Vector2[] Points, bool Closed)> Divide(SKPath path, float spacing, float tolerance)
    {
        var runs = new List<(Vector2[], bool)>();
        var run = new List<Vector2>();
        using var iterator = path.CreateIterator(forceClose: false);
        Span<SKPoint> points = stackalloc SKPoint[4];
        // A second view of the same memory, so every call of Next refreshes the controls too.
        var controls = MemoryMarshal.Cast<SKPoint, Vector2>(points);
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            if (verb is SKPathVerb.Move or SKPathVerb.Close)
            {
                Finish(runs, run, closed: verb == SKPathVerb.Close, tolerance);
                continue;
            }
            // Later segments begin where the previous one ended, so only the first adds its start.
            // A move with no segment after it leaves no run.
            if (run.Count == 0)
                run.Add(controls[0]);
            var count = verb switch { SKPathVerb.Line => 2, SKPathVerb.Cubic => 4, _ => 3 };
            AddCurve(run, controls[..count], verb == SKPathVerb.Conic ? iterator.ConicWeight() : 1f, spacing, tolerance);
        }
        Finish(runs, run, closed: false, tolerance);
        return runs;
    }

    /// <summary>The path with all its lines and arcs written as cubic curves.</summary>
    public static Outline ToOutline(SKPath path)
    {
        List<Vector2> curves = [];
        List<int> ends = [];
        using var iterator = path.CreateRawIterator();
        Span<SKPoint> points = stackalloc SKPoint[4];
        var c = MemoryMarshal.Cast<SKPoint, Vector2>(points);
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            // A close verb matches no case, so the closing edge is not among the points.
            switch (verb)
            {
                case SKPathVerb.Move:
                    // A contour's start is also the end of the one before. A line and a cubic,
                    // then a contour of one line, give 0, 7 and 11; the leading 0 is dropped
                    // later.
                    ends.Add(curves.Count);
                    curves.Add(c[0]);
                    break;
                case SKPathVerb.Line:
                    curves.AddRange(Vector2.Lerp(c[0], c[1], 1 / 3f), Vector2.Lerp(c[0], c[1], 2 / 3f), c[1]);
                    break;
                case SKPathVerb.Quad or SKPathVerb.Conic:
                    var weight = verb == SKPathVerb.Conic ? iterator.ConicWeight() : 1f;
                    // At weight 1 this is 2/3, which reproduces a quadratic exactly; a quarter
                    // circle, with weight 0.707, gets about 0.552.
                    var reach = 4 * weight / (3 * (1 + weight));
                    curves.AddRange(Vector2.Lerp(c[0], c[1], reach), Vector2.Lerp(c[2], c[1], reach), c[2]);
                    break;
                case SKPathVerb.Cubic:
                    curves.AddRange(c[1..]);
                    break;
            }
        }
        ends.Add(curves.Count);
        // The outline borrows the native handle, so the path must outlive it.
        return new Outline(path.Handle, path.Bounds)
        {
            Points = curves.ToArray(),
            ContourEnds = [.. ends[1..]],
            ContourBounds = [.. ends.Zip(ends[1..], (start, end) => BoxAround(curves[start..end]))],
            IsCurved = true,
            IsEvenOdd = path.FillType == SKPathFillType.EvenOdd,
        };
    }

    /// <summary>
    /// A path whose union fails is skipped. A single path is returned itself, not as a copy.
    /// </summary>
    public static SKPath Union(IReadOnlyList<SKPath> paths) =>
        paths.Count == 0 ? new SKPath() : paths.Aggregate((union, path) => union.Op(path, SKPathOp.Union) ?? union);

    /// <summary>
    /// Control points count as well, so the box holds the whole curve but may be larger. The list
    /// must not be empty.
    /// </summary>
    static SKRect BoxAround(List<Vector2> points)
    {
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    static void Finish(List<(Vector2[], bool)> runs, List<Vector2> run, bool closed, float tolerance)
    {
        // The segment that leads back to the start ends on the first point again, which a closed
        // run must not repeat.
        if (closed && run.Count > 1 && Vector2.Distance(run[0], run[^1]) < tolerance)
            run.RemoveAt(run.Count - 1);
        if (run.Count > 0)
            runs.Add(([.. run], closed));
        run.Clear();
    }

    static void AddCurve(List<Vector2> run, ReadOnlySpan<Vector2> controls, float weight, float spacing, float tolerance)
    {
        var length = 0f;
        var bend = 0f;
        for (var i = 1; i < controls.Length; i++)
            length += Vector2.Distance(controls[i - 1], controls[i]);
        for (var i = 2; i < controls.Length; i++)
            bend = MathF.Max(bend, (controls[i - 2] - 2 * controls[i - 1] + controls[i]).Length());

        // A chord of a Bézier curve of degree n cut into k steps strays by at most n (n - 1) bend / (8 k²).
        var degree = controls.Length - 1;
        // With controls (0, 0), (5, 10), (10, 0) the bend is 20, and a tolerance of 0.1 asks for
        // √50, about 7.1. A spacing of 5 asks for only 4.5, so 8 steps are taken. Spacing and
        // tolerance must be above 0.
        var stepsForBend = MathF.Sqrt(degree * (degree - 1) * bend / (8 * tolerance));
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Max(length / spacing, stepsForBend)));
        for (var step = 1; step <= steps; step++)
            run.Add(PointAt(controls, weight, (float)step / steps));
    }

    /// <summary>
    /// The weight matters only for three controls; at 1 the divisor is 1 and the conic becomes a
    /// plain quadratic.
    /// </summary>
    static Vector2 PointAt(ReadOnlySpan<Vector2> c, float weight, float t)
    {
        var s = 1 - t;
        return c.Length switch
        {
            2 => s * c[0] + t * c[1],
            3 => (s * s * c[0] + 2 * s * t * weight * c[1] + t * t * c[2]) / (s * s + 2 * s * t * weight + t * t),
            _ => s * s * s * c[0] + 3 * s * s * t * c[1] + 3 * s * t * t * c[2] + t * t * t * c[3],
        };
    }
}
