namespace Anatomo.Ui.Settings;

/// <summary>Shows whether sound is on, and asks the settings manager to switch that.</summary>
public sealed class QVTrayButtonAudio : Component
{
    /// <summary>Shown while the setting is on.</summary>
    public SceneObject on = null!;

    /// <summary>Shown while the setting is off.</summary>
    public SceneObject off = null!;

    public delegate void QVTrayButtonAudioEvent(QVTrayButtonAudio button);

    public static event QVTrayButtonAudioEvent? TrayButtonAudioToggled;

    public void toggleAudio() => TrayButtonAudioToggled?.Invoke(this);

    protected override void OnEnabled() => QVSettingsManager.AudioToggled += Show;

    protected override void OnStarted() => Show(QVSettingsManager.sharedInstance, QVSettingsManager.sharedInstance.audioOn(), false);

    protected override void OnDisabled() => QVSettingsManager.AudioToggled -= Show;

    void Show(QVSettingsManager manager, bool activated, bool byUser)
    {
        on.SetActive(activated);
        off.SetActive(!activated);
    }
}
