namespace Anatomo.Toolkit.Splines;

/// <summary>An editable Catmull-Rom curve. Of n control points, point k lies at t = k / (n - 1), however they are spaced.</summary>
public abstract class QVDynamicSplineAbstract<TVector>
    where TVector : struct
{
    /// <summary>For a closed loop whose last point repeats the first. Switch it off for an open curve, or its ends double back.</summary>
    public bool smoothWrap = true;

    /// <summary>The control points in curve order.</summary>
    public List<SplinePoint> points = [];

    /// <summary>The virtual point before the first control point.</summary>
    public TVector firstPoint() => Narrow(VirtualEnd(end: 0, neighbour: 1, wrapped: count() - 2));

    /// <summary>The virtual point after the last control point.</summary>
    public TVector lastPoint() => Narrow(VirtualEnd(end: count() - 1, neighbour: count() - 2, wrapped: 1));

    public SplinePoint pointAt(int i) => points[i];

    public SplinePoint addPoint(TVector pt) => insertPoint(count(), pt);

    public SplinePoint insertPoint(int index, TVector pt)
    {
        var point = new SplinePoint(pt);
        points.Insert(index, point);
        return point;
    }

    public void removeAt(int index) => points.RemoveAt(index);

    public int count() => points.Count;

    public void clear() => points.Clear();

    /// <summary>Drops points from the end, or adds points on top of the last one.</summary>
    public void setCount(int count)
    {
        while (points.Count < count)
            addPoint(points.Count > 0 ? points[^1].position : default);

        while (points.Count > Math.Max(count, 0))
            removeAt(points.Count - 1);
    }

    /// <summary>The curve's length, measured with 1 to 100 straight steps per control point.</summary>
    public float distance(float accuracy)
    {
        var step = 1f / ((accuracy >= 1f ? MathF.Min(accuracy, 100f) : 1f) * (count() + 1));
        var previous = Evaluate(0f);
        var sum = 0f;
        for (var t = 0f; t < 1f;)
        {
            t += step;
            var point = Evaluate(MathF.Min(t, 1f));
            sum += Vector3.Distance(previous, point);
            previous = point;
        }

        return sum;
    }

    /// <summary>The control points counted from 1, with the virtual ends below and above them.</summary>
    public TVector _pointAt(int i) => i <= 0 ? firstPoint() : i > count() ? lastPoint() : points[i - 1].position;

    public TVector Interp(float t) => interpolate(t);

    /// <summary>The point at t, which is not clamped: beyond 1 the last segment goes on.</summary>
    public TVector interpolate(float t) => Narrow(Evaluate(t));

    /// <summary>The parameter, within 0 to 1, of the nearest point on the straight lines between the control points.</summary>
    public float closestTOnCurve(TVector pt)
    {
        var target = Widen(pt);
        var segments = count() - 1;
        var best = float.PositiveInfinity;
        var result = 0f;
        for (var i = 0; i < segments; i++)
        {
            var nearest = QVMath.closestPointOnLineSegment(Position(i), Position(i + 1), target, out var fraction);
            var squared = Vector3.DistanceSquared(target, nearest);
            if (squared < best)
            {
                best = squared;
                result = (float)i / segments + fraction / segments;
            }
        }

        return Math.Clamp(result, 0f, 1f);
    }

    private protected abstract Vector3 Widen(TVector vector);

    private protected abstract TVector Narrow(Vector3 vector);

    Vector3 Position(int i) => Widen(points[i].position);

    Vector3 VirtualEnd(int end, int neighbour, int wrapped) => count() switch
    {
        0 => Vector3.Zero,
        1 => Position(0),
        _ => smoothWrap ? Position(wrapped) : Position(end) + (Position(end) - Position(neighbour)),
    };

    Vector3 Evaluate(float t)
    {
        var along = (count() - 1) * t;
        var i = Math.Min((int)MathF.Floor(along), count() - 2);
        return CatmullRom.Evaluate(Widen(_pointAt(i)), Widen(_pointAt(i + 1)), Widen(_pointAt(i + 2)), Widen(_pointAt(i + 3)), along - i);
    }

    /// <summary>A control point; owners move it by writing its position.</summary>
    public sealed class SplinePoint(TVector position)
    {
        public TVector position = position;

        public SplinePoint() : this(default)
        {
        }
    }
}
