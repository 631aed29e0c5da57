namespace Anatomo.Toolkit.Splines;

/// <summary>An editable curve through points in space.</summary>
public sealed class QVDynamic3DSpline : QVDynamicSplineAbstract<Vector3>
{
    public static QVDynamic3DSpline FromData(DataNode node, DataScope scope) => SplineData.Read<QVDynamic3DSpline, Vector3>(node, scope);

    /// <summary>The point at t, clamped, on the straight lines between the control points.</summary>
    public Vector3 interpolateLinear(float t)
    {
        if (count() < 2)
            return Vector3.Zero;

        var along = Math.Clamp(t, 0f, 1f) * (count() - 1);
        var i = Math.Min((int)along, count() - 2);
        return Vector3.Lerp(points[i].position, points[i + 1].position, along - i);
    }

    private protected override Vector3 Widen(Vector3 vector) => vector;

    private protected override Vector3 Narrow(Vector3 vector) => vector;
}
