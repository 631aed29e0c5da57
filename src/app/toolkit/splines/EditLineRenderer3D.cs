namespace Anatomo.Toolkit.Splines;

/// <summary>Draws a spline in space as a line.</summary>
public class EditLineRenderer3D : EditLineRendererAbstract
{
    /// <summary>The curve, in the object's own space.</summary>
    public QVDynamic3DSpline spline = new();

    public delegate void EditLineRendererEvent(EditLineRenderer3D editLine);

    public event EditLineRendererEvent? LineEdited;

    private protected override int ControlPointCount => spline.count();

    private protected override Vector3 CurveAt(float t) => spline.Interp(t);

    private protected override void ResetSpline()
    {
        spline.smoothWrap = false;
        spline.setCount(3);
    }

    private protected override void AnnounceEdit() => LineEdited?.Invoke(this);
}
