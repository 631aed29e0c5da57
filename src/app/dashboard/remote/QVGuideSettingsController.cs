/*
 * Sends the settings when a user changes one of them, and applies those that arrive through the
 * shared settings manager with byUser false, the flag by which Changed tells them apart and keeps
 * devices from echoing each other.
 */
namespace Anatomo.Dashboard.Remote;

/// <summary>
/// Keeps sound, labels and language in step between devices. What arrives is not a user's change, so it is not sent back.
/// </summary>
public sealed class QVGuideSettingsController : Component
{
    public QVMultiplayerController _multiplayerController = null!;

    protected override void OnEnabled()
    {
        QVSettingsManager.LanguageChanged += Changed;
        QVSettingsManager.AudioToggled += Changed;
        QVSettingsManager.LabelsToggled += Changed;
        _multiplayerController.SceneSettingsReceived += Received;
    }

    protected override void OnDisabled()
    {
        QVSettingsManager.LanguageChanged -= Changed;
        QVSettingsManager.AudioToggled -= Changed;
        QVSettingsManager.LabelsToggled -= Changed;
        _multiplayerController.SceneSettingsReceived -= Received;
    }

    static void Received(QVMultiplayerController controller, bool audioOn, bool labelsOn, string? language)
    {
        var manager = QVSettingsManager.sharedInstance;
        manager.setAudioOn(audioOn, byUser: false);
        manager.setLabelsOn(labelsOn, byUser: false);
        // A message without a language arrives here as null and keeps the current one.
        manager.changeToLanguage(language ?? manager.language(), byUser: false);
    }

    /// <summary>
    /// Generic, so that one handler fits all three events whatever their value type; the value goes
    /// unused because sendSettings reads every setting from the manager.
    /// </summary>
    void Changed<T>(QVSettingsManager manager, T value, bool byUser)
    {
        if (byUser)
            _multiplayerController.sendSettings(manager);
    }
}
