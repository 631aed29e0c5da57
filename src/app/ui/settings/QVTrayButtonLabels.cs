namespace Anatomo.Ui.Settings;

/// <summary>Shows whether labels are off, on or spoken, and asks the settings manager for the next of those. Labels are spoken only in a
/// language that has a voice, whatever the setting says.</summary>
public sealed class QVTrayButtonLabels : Component
{
    /// <summary>Shown while labels are on, unless <see cref="onSpeech"/> is.</summary>
    public SceneObject on = null!;

    /// <summary>Shown while labels are on and spoken.</summary>
    public SceneObject? onSpeech;

    /// <summary>Shown while labels are off.</summary>
    public SceneObject off = null!;

    /// <summary>Shown while labels are on, spoken or not.</summary>
    public SceneObject? textOn;

    /// <summary>Shown while labels are off.</summary>
    public SceneObject? textOff;

    public delegate void QVTrayButtonLabelsEvent(QVTrayButtonLabels button);

    public static event QVTrayButtonLabelsEvent? TrayButtonLabelsToggled;

    public void toggleLabels() => TrayButtonLabelsToggled?.Invoke(this);

    /// <summary>Only composes the analytics event; wire it after <see cref="toggleLabels"/>.</summary>
    public void toggleLabelsEvent() => QVAnalytics.logEvent("Tap Label Button", new()
    {
        ["Method"] = "In-Scene",
        ["Setting"] = QVSettingsManager.sharedInstance.labelsOn() ? "On" : "Off",
    });

    protected override void OnEnabled()
    {
        QVSettingsManager.LabelsToggled += OnLabelsToggled;
        QVSettingsManager.SpeechToggled += OnSpeechToggled;
        QVSettingsManager.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnStarted() =>
        setLabels(QVSettingsManager.sharedInstance.labelsOn(), QVSettingsManager.sharedInstance.speechOn());

    protected override void OnDisabled()
    {
        QVSettingsManager.LabelsToggled -= OnLabelsToggled;
        QVSettingsManager.SpeechToggled -= OnSpeechToggled;
        QVSettingsManager.LanguageChanged -= OnLanguageChanged;
    }

    void OnLabelsToggled(QVSettingsManager manager, bool activated, bool byUser) => setLabels(activated, manager.speechOn());

    void OnSpeechToggled(QVSettingsManager manager, bool activated, bool byUser) => setLabels(manager.labelsOn(), activated);

    void OnLanguageChanged(QVSettingsManager manager, string languageCode, bool byUser) => setLabels(manager.labelsOn(), manager.speechOn());

    void setLabels(bool labelsOn, bool speechOn)
    {
        var showsSpeech = labelsOn && speechOn && onSpeech is not null
            && ExternalSpeech.CanSpeak(QVSettingsManager.sharedInstance.language());
        off.SetActive(!labelsOn);
        on.SetActive(labelsOn && !showsSpeech);
        onSpeech?.SetActive(showsSpeech);
        textOn?.SetActive(labelsOn);
        textOff?.SetActive(!labelsOn);
    }
}
