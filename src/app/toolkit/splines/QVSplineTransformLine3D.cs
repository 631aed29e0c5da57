/*
 * Does the same work in space, with markers shaping a curve or, in the Each mode, a polyline of
 * straight pieces. Gathering sizes the spline, and every late frame moves its points, then places
 * riders and refreshes the line.
 */
namespace Anatomo.Toolkit.Splines;

/// <summary>A spline transform line in space. It drives the <see cref="EditLineRenderer3D"/> on its object.</summary>
public class QVSplineTransformLine3D : QVSplineTransformLineAbstract
{
    /// <summary>Gathers markers and riders on inactive objects too.</summary>
    public bool includeInactivePoints = true;

    EditLineRenderer3D? _editLine;

    EditLineRenderer3D EditLine => _editLine ??= Owner.GetOrAddComponent<EditLineRenderer3D>();

    bool IsPolyline => EditLine.editType == EditLineRendererAbstract.EditPointsType.Each;

    /// <summary>
    /// Gather empties both lists first, so calling this again picks up added or removed markers.
    /// </summary>
    public void fetchPointsAndObjects()
    {
        Gather<QVSplineTransformLine3D>(includeInactivePoints);
        EditLine.spline.setCount(points.Count);
        if (IsPolyline)
            EditLine.numberOfPoints = Math.Max(2, points.Count);
    }

    public Vector3 interpolate(float t) => IsPolyline ? EditLine.spline.interpolateLinear(t) : EditLine.spline.interpolate(t);

    protected override void OnStarted() => fetchPointsAndObjects();

    protected override void OnLateFrame()
    {
        for (var i = 0; i < points.Count; i++)
            EditLine.spline.pointAt(i).position = MarkerPosition(i);
        // With one marker, numberOfPoints is 2 and i % 1 is 0, so both line points land on it. The
        // count check keeps the modulo from dividing by zero.
        for (var i = 0; IsPolyline && points.Count > 0 && i < EditLine.numberOfPoints; i++)
            EditLine.linePoints[i] = EditLine.spline.pointAt(i % points.Count).position;
        PlaceRiders();
        EditLine.matchPoints();
    }

    private protected override Vector3 CurveAt(float t) => interpolate(t);

    private protected override Vector3 Across(Vector3 direction) => Vector3.Cross(direction, Vector3.UnitY);
}
