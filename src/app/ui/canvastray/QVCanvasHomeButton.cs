namespace Anatomo.Ui.CanvasTray;

/// <summary>The home entry of the canvas tray. It has no hover look.</summary>
public sealed class QVCanvasHomeButton : QVCanvasTrayItem
{
    /// <summary>Raised at each toggle; the one on this object when left out.</summary>
    public AnalyticsGenericEvent? analytics;

    public override void toggleActiveState()
    {
        _isActive = !_isActive;
        icon?.Color = _isActive ? iconBackgroundActiveColor : iconInactiveColor;
        analytics ??= Get<AnalyticsGenericEvent>();
        analytics?.raiseEvent();
    }

    public override void setToHover_VisualState()
    {
    }

    public override void setToHoverExit_VisualState()
    {
    }
}
