/*
 * Moves the thumb by each pan step, holds it to the segment between the anchors, and reports the
 * resulting share as the value.
 */
namespace Anatomo.Ui.Sliders;

/// <summary>A slider whose thumb follows a pan along the line between its anchors.</summary>
public sealed class QVSlider : AnchoredSlider
{
    public delegate void SliderValueChangedEvent(QVSlider slider, float value);

    public delegate void SliderEvent(QVSlider slider);

    public event SliderValueChangedEvent? SliderValueChanged;
    public event SliderEvent? SliderStartDragging;
    public event SliderEvent? SliderEndDragging;

    void OnPanStart() => SliderStartDragging?.Invoke(this);

    void OnPanComplete() => SliderEndDragging?.Invoke(this);

    void OnPan(PanGesture gesture)
    {
        var wanted = thumb.Transform.Position + gesture.WorldDelta;
        // The depth is put back afterwards, so the pan's own Z survives the projection. `_value`
        // is written directly, because the setter would run `jump()` and place the thumb again.
        thumb.Transform.Position = QVMath.closestPointOnLineSegment(endA, endB, wanted, out var share).SetZ(wanted.Z);
        _value = Scalar.Clamp01(share);
        SliderValueChanged?.Invoke(this, _value);
    }
}
