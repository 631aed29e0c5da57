namespace Anatomo.Ui.CanvasTray;

/// <summary>Paints a tray item's active and hover looks in the app's colour, and then in each colour that the user picks.</summary>
public sealed class CanvasTrayItemColorListener : Component
{
    static readonly Color _defaultInActiveColor = new(0.714f, 0.753f, 0.69f);

    public bool matchColorOnChange = true;
    public bool matchColorOnStart = true;

    /// <summary>Replaces the item's inactive colours with grey-green.</summary>
    public bool overrideInactiveColors = true;

    /// <summary>The one on this object when left out.</summary>
    public QVCanvasTrayItem trayItem = null!;

    /// <summary>All but the nested panel's background show the colour from the item's next change of look.</summary>
    public void setItemsToAppColor(Color color)
    {
        trayItem.iconOutlineActiveColor = color;
        trayItem.iconBackgroundActiveColor = color;
        trayItem.iconHoverColor = color;
        trayItem.iconOutlineHoverColor = color;
        trayItem.dottedDividerColor = color;
        trayItem.expandBackgroundSVG?.Color = color;
    }

    public void setInactiveColors() => trayItem.iconInactiveColor = trayItem.iconOutlineInactiveColor = _defaultInActiveColor;

    protected override void OnCreated()
    {
        trayItem ??= Get<QVCanvasTrayItem>()!;
        if (overrideInactiveColors)
            setInactiveColors();
    }

    protected override void OnEnabled()
    {
        if (matchColorOnChange)
            QVSettingsManager.ColorChanged += ColorChanged;
    }

    protected override void OnStarted()
    {
        if (matchColorOnStart)
            setItemsToAppColor(QVSettingsManager.sharedInstance.appColor);
    }

    protected override void OnDisabled() => QVSettingsManager.ColorChanged -= ColorChanged;

    void ColorChanged(QVSettingsManager manager, Color color, bool byUser) => setItemsToAppColor(color);
}
