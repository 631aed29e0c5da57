/*
 * Bends a plane curve through marker objects, moves riders along it and redraws the line. Markers
 * and riders are gathered once at start; each late frame then copies marker positions into the
 * renderer's spline, and the base class reads the curve back through CurveAt to place the riders.
 */
namespace Anatomo.Toolkit.Splines;

/// <summary>A spline transform line in the plane. It drives the <see cref="EditLineRenderer"/> on its object.</summary>
public class QVSplineTransformLine : QVSplineTransformLineAbstract
{
    public delegate void SplineTransformLineEvent(QVSplineTransformLine line);

    /// <summary>Raised after the gathering and after every frame's update.</summary>
    public event SplineTransformLineEvent? SplineChanged;

    public EditLineRenderer? editLineRenderer { get; private set; }

    protected override void OnStarted()
    {
        editLineRenderer = Get<EditLineRenderer>();
        Gather<QVSplineTransformLine>(includeInactive: true);
        // One spline point per marker, since the frame loop indexes both with the same i.
        editLineRenderer?.spline.setCount(points.Count);
        SplineChanged?.Invoke(this);
    }

    protected override void OnLateFrame()
    {
        if (editLineRenderer.Exists())
        {
            for (var i = 0; i < points.Count; i++)
                editLineRenderer.spline.pointAt(i).position = MarkerPosition(i).XY();
            // Comes after the points have moved, so riders sit on this frame's curve.
            PlaceRiders();
            editLineRenderer.matchPoints();
        }
        SplineChanged?.Invoke(this);
    }

    private protected override Vector3 CurveAt(float t) => editLineRenderer!.spline.interpolate(t).WithZ();

    private protected override Vector3 Across(Vector3 direction) => QVMath.vectorPerp(direction.XY()).WithZ();
}
