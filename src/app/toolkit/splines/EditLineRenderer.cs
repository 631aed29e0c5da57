namespace Anatomo.Toolkit.Splines;

/// <summary>Draws a spline in the plane as a line.</summary>
public class EditLineRenderer : EditLineRendererAbstract
{
    /// <summary>The curve, in the object's own space.</summary>
    public QVDynamic2DSpline spline = new();

    public delegate void EditLineRendererEvent(EditLineRenderer editLine);

    public event EditLineRendererEvent? LineEdited;

    private protected override int ControlPointCount => spline.count();

    private protected override Vector3 CurveAt(float t) => spline.Interp(t).WithZ();

    private protected override void ResetSpline()
    {
        spline.smoothWrap = false;
        spline.setCount(3);
    }

    private protected override void AnnounceEdit() => LineEdited?.Invoke(this);
}
