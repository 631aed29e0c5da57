/*
 * Adapts the base class's curve arithmetic, done on three-dimensional vectors, to control points
 * in the plane.
 */
namespace Anatomo.Toolkit.Splines;

/// <summary>An editable curve through points in the plane.</summary>
public sealed class QVDynamic2DSpline : QVDynamicSplineAbstract<Vector2>
{
    public static QVDynamic2DSpline FromData(DataNode node, DataScope scope) => SplineData.Read<QVDynamic2DSpline, Vector2>(node, scope);

    private protected override Vector3 Widen(Vector2 vector) => vector.WithZ();

    /// <summary>
    /// Virtual end points are narrowed and widened again during evaluation, so the round trip must
    /// preserve x and y.
    /// </summary>
    private protected override Vector2 Narrow(Vector3 vector) => vector.XY();
}
