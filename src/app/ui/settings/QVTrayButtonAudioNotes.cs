namespace Anatomo.Ui.Settings;

/// <summary>Shows whether voice notes are shown, and asks the settings manager to switch that.</summary>
public sealed class QVTrayButtonAudioNotes : Component
{
    /// <summary>Shown while the setting is on.</summary>
    public SceneObject on = null!;

    /// <summary>Shown while the setting is off.</summary>
    public SceneObject off = null!;

    public delegate void QVTrayButtonAudioNoteEvent(QVTrayButtonAudioNotes button);

    public static event QVTrayButtonAudioNoteEvent? TrayButtonAudioNotesToggled;

    public void toggleAudioNotes() => TrayButtonAudioNotesToggled?.Invoke(this);

    protected override void OnEnabled() => QVSettingsManager.AudioNotesToggled += Show;

    protected override void OnStarted() => Show(QVSettingsManager.sharedInstance, QVSettingsManager.sharedInstance.audioNotesOn(), false);

    protected override void OnDisabled() => QVSettingsManager.AudioNotesToggled -= Show;

    void Show(QVSettingsManager manager, bool activated, bool byUser)
    {
        on.SetActive(activated);
        off.SetActive(!activated);
    }
}
