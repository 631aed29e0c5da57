namespace Anatomo.Toolkit.Physics;

/// <summary>A dotted line that a pan gesture on its own object draws. The dots stay until something removes them.</summary>
public class TouchDottedLine : DottedLine
{
    void OnPanStart(PanGesture gesture) => addDotAtWorldPosition(gesture.WorldCenter);

    void OnPan(PanGesture gesture) => appendDotsAtWorldPosition(gesture.WorldCenter);
}
