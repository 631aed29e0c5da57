namespace Anatomo.Toolkit.Splines;

/// <summary>A polyline from which positions and normals are sampled, for t from 0 to 1.</summary>
public sealed class LineDefineTool : Component
{
    /// <summary>At least two.</summary>
    public List<Vector3> points = [];

    /// <summary>Normals point to the right of the way instead of to the left.</summary>
    public bool flipNormals;

    /// <summary>A note for authoring tools.</summary>
    public int desiredInterpolationResolution = 25;

    public Vector3 interpolate(float t)
    {
        var i = SegmentAt(t);
        return Vectors.Lerp(points[i], points[i + 1], (points.Count - 1) * t - i);
    }

    public Vector2 normalAtInterpolation(float t)
    {
        var i = SegmentAt(t);
        var normal = (points[i + 1] - points[i]).XY().perp().Normalized();
        return flipNormals ? -normal : normal;
    }

    int SegmentAt(float t) => Math.Min(Scalar.FloorToInt((points.Count - 1) * t), points.Count - 2);
}
