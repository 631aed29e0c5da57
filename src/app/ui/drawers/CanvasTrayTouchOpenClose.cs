namespace Anatomo.Ui.Drawers;

/// <summary>The handle of the canvas drawer: a drag pulls the drawer and a click toggles it.</summary>
public sealed class CanvasTrayTouchOpenClose : Component, IDragHandler, IClickHandler
{
    public CanvasTraySlideAndToggle trayAnimation = null!;

    /// <summary>Logs each step. Every handle starts with it off.</summary>
    [Transient]
    public bool isDebug;

    float _startDragPosX;

    public void OnBeginDrag(PointerEvent pointer)
    {
        trace("Begin Drag");
        _startDragPosX = pointer.Position.X - pointer.Delta.X;
    }

    public void OnDrag(PointerEvent pointer)
    {
        trace("On Drag");
        trayAnimation.OnUserPan(pointer.Delta / (trayAnimation.positioning.Canvas?.ScaleFactor ?? 1f));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var closes = pointer.Position.X < _startDragPosX;
        trace("On Drag End");
        trace(closes ? "User Drag to Close" : "User Drag to Open");
        if (closes)
            trayAnimation.close(animate: true);
        else
            trayAnimation.open(animate: true);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        trace("On Click");
        trayAnimation.toggle(bounce: false, isByUser: true);
    }

    void trace(string step)
    {
        if (isDebug)
            Log.Info(step);
    }
}
