namespace Anatomo.Foundation;

// Crossings of splines, each cut into straight pieces in the world.
public static partial class QVMath
{
    /// <summary>The parameters on the first spline (X) and the second (Y) of the first crossing found; (-1, -1) for none.</summary>
    public static Vector2 splinesIntersection(
        QVDynamic2DSpline spline1, Transform relativeTo1, QVDynamic2DSpline spline2, Transform relativeTo2,
        int resolution1, int resolution2, float minT1 = 0f, float maxT1 = 1f, float minT2 = 0f, float maxT2 = 1f)
    {
        var step = new Vector2((maxT1 - minT1) / resolution1, (maxT2 - minT2) / resolution2);
        for (var i = 0; i < resolution1; i++)
        {
            var t1 = minT1 + i * step.X;
            var (from, to) = (WorldPoint(spline1, relativeTo1, t1), WorldPoint(spline1, relativeTo1, t1 + step.X));
            for (var j = 0; j < resolution2; j++)
            {
                var t2 = minT2 + j * step.Y;
                var (otherFrom, otherTo) = (WorldPoint(spline2, relativeTo2, t2), WorldPoint(spline2, relativeTo2, t2 + step.Y));
                var crossing = linesIntersection(from, to, otherFrom, otherTo);
                if (IsOnBoth(crossing))
                    return Vector2.Clamp(new Vector2(t1, t2) + crossing * step, Vector2.Zero, Vector2.One);
            }
        }
        return NoCrossing;
    }

    /// <summary><paramref name="resolution"/> is for the first spline; the second is always cut into ten pieces.</summary>
    public static bool splinesIntersect(
        QVDynamic2DSpline spline1, Transform relativeTo1, QVDynamic2DSpline spline2, Transform relativeTo2, int resolution) =>
        IsOnBoth(splinesIntersection(spline1, relativeTo1, spline2, relativeTo2, resolution, 10));

    static Vector2 WorldPoint(QVDynamic2DSpline spline, Transform relativeTo, float t) =>
        relativeTo.PointToWorld(spline.interpolate(t).WithZ()).XY();
}
