namespace Anatomo.Runtime.Ui;

/// <summary>A track whose handle shows and drags the position of a scroll view. It hides while everything is in view.</summary>
public sealed class ScrollBar : CanvasElement, IPressHandler, IDragHandler
{
    const float ShortestHandle = 0.1f;

    /// <summary>The view that the bar belongs to. Put the bar beside it, not inside its content.</summary>
    public ScrollView View = null!;

    /// <summary>A child of the bar; the bar sets its anchors.</summary>
    public CanvasRect Handle = null!;

    float grip;

    internal bool IsNeeded => View.VisibleFraction < 1f;

    float HandleLength => MathF.Max(View.VisibleFraction, ShortestHandle);
    float HandleStart => View.Position * (1f - HandleLength);

    public void OnPointerDown(PointerEvent pointer)
    {
        var alongHandle = FractionAt(pointer) - HandleStart;
        grip = alongHandle >= 0f && alongHandle <= HandleLength ? alongHandle : HandleLength / 2f;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsNeeded)
            View.Position = (FractionAt(pointer) - grip) / (1f - HandleLength);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    internal void PlaceHandle()
    {
        Handle.AnchorMin = Vector2.Zero.With(View.Direction, HandleStart);
        Handle.AnchorMax = Vector2.One.With(View.Direction, HandleStart + HandleLength);
        Handle.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    float FractionAt(PointerEvent pointer)
    {
        Rect.ScreenToLocal(pointer.Position, pointer.PressCamera, out var local);
        return ((local - Rect.Rect.Min) / Vector2.Max(Rect.Size, Vector2.One)).On(View.Direction);
    }
}
