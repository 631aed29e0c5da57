namespace Anatomo.Ui.Settings;

/// <summary>Shows whether points of interest are shown, and asks the settings manager to switch that.</summary>
public sealed class QVTrayButtonPOI : Component
{
    /// <summary>Shown while the setting is on.</summary>
    public SceneObject on = null!;

    /// <summary>Shown while the setting is off.</summary>
    public SceneObject off = null!;

    public delegate void QVTrayButtonPOIEvent(QVTrayButtonPOI button);

    public static event QVTrayButtonPOIEvent? TrayButtonPOIToggled;

    public void togglePOI() => TrayButtonPOIToggled?.Invoke(this);

    protected override void OnEnabled() => QVSettingsManager.POIToggled += Show;

    protected override void OnStarted() => Show(QVSettingsManager.sharedInstance, QVSettingsManager.sharedInstance.POIOn(), false);

    protected override void OnDisabled() => QVSettingsManager.POIToggled -= Show;

    void Show(QVSettingsManager manager, bool activated, bool byUser)
    {
        on.SetActive(activated);
        off.SetActive(!activated);
    }
}
