namespace Anatomo.Runtime.Ui;

/// <summary>Sizes its rect, about its pivot, to the text or layout group on the same object.</summary>
public sealed class ContentFitter : CanvasElement
{
    public bool Horizontal;
    public bool Vertical = true;

    internal void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? Horizontal : Vertical)
            Rect.Stretch(axis, Layouts.Measure(Rect, axis).Preferred);
    }
}
