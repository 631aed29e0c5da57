namespace Anatomo.Toolkit.Splines;

/// <summary>A fixed Catmull-Rom curve. The first and last stored points only steer its ends; it passes through the others.</summary>
public sealed class QVCRSpline
{
    public Vector3[]? pts;

    public QVCRSpline(Vector3[]? pts, bool formatPath) => setPoints(pts, formatPath);

    /// <param name="formatPath">Adds the two steering points, so that the curve passes through all the given ones.</param>
    public void setPoints(Vector3[]? pts, bool formatPath)
    {
        if (pts is null)
        {
            this.pts = null;
            return;
        }

        Vector3[] stored = formatPath ? [pts[0] + (pts[0] - pts[1]), .. pts, pts[^1] + (pts[^1] - pts[^2])] : [.. pts];
        if (stored.Length > 2 && Vector3.DistanceSquared(stored[1], stored[^2]) < 1e-10f)
        {
            stored[0] = stored[^3];
            stored[^1] = stored[2];
        }

        this.pts = stored;
    }

    public Vector3 Interp(float t)
    {
        if (pts is not { Length: > 2 })
            return Vector3.Zero;

        var along = (pts.Length - 3) * t;
        var i = Math.Min((int)MathF.Floor(along), pts.Length - 4);
        return CatmullRom.Evaluate(pts[i], pts[i + 1], pts[i + 2], pts[i + 3], along - i);
    }
}
