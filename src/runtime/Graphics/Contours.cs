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
        var controls = MemoryMarshal.Cast<SKPoint, Vector2>(points);
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            if (verb is SKPathVerb.Move or SKPathVerb.Close)
            {
                Finish(runs, run, closed: verb == SKPathVerb.Close, tolerance);
                continue;
            }
            if (run.Count == 0)
                run.Add(controls[0]);
            var count = verb switch { SKPathVerb.Line => 2, SKPathVerb.Cubic => 4, _ => 3 };
            AddCurve(run, controls[..count], verb == SKPathVerb.Conic ? iterator.ConicWeight() : 1f, spacing, tolerance);
        }
        Finish(runs, run, closed: false, tolerance);
        return runs;
    }

    public static SKPath Union(IReadOnlyList<SKPath> paths) =>
        paths.Count == 0 ? new SKPath() : paths.Aggregate((union, path) => union.Op(path, SKPathOp.Union) ?? union);

    static void Finish(List<(Vector2[], bool)> runs, List<Vector2> run, bool closed, float tolerance)
    {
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
        var stepsForBend = MathF.Sqrt(degree * (degree - 1) * bend / (8 * tolerance));
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Max(length / spacing, stepsForBend)));
        for (var step = 1; step <= steps; step++)
            run.Add(PointAt(controls, weight, (float)step / steps));
    }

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
