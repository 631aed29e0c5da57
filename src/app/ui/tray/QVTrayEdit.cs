namespace Anatomo.Ui.Tray;

/// <summary>Names the parts of a world tray for the components that work with it.</summary>
public sealed class QVTrayEdit : Component
{
    /// <summary>How much of the view the open tray covers, in world units.</summary>
    public float trayWidth = 2.5f;

    public QVRelativePositioning? trayMainRelativePositioner;
    public QVTrayRelativeSize? trayContentRelativeSizer;
    public QVRelativeSizing? trayBackgroundSizer;
    public QVRelativeSizing? trayTouchSizer;
    public QVTraySlideAndToggle? traySlideAndToggle;
    public QVTray? tray;
    public SceneObject? key;
    public PositionGrid? brandedLine;
}
