namespace Anatomo.Shell.Analytics;

/// <summary>
/// Raises a "discovery" and then a "tapped" event when the child changes a setting. A slot that scene data leaves empty takes the
/// event on the same object whose name holds the words given below.
/// </summary>
public sealed class AnalyticsSettingsListener : Component
{
    /// <summary>"Discover Languages" and "Tap Language".</summary>
    public AnalyticsGenericEvent? languageDiscovery, languageTapped;

    /// <summary>"Discover Labels" and "Tap Label".</summary>
    public AnalyticsGenericEvent? labelsDiscovery, labelsTapped;

    /// <summary>"Discover Sound" and "Tap Sound".</summary>
    public AnalyticsGenericEvent? soundDiscovery, soundTapped;

    /// <summary>Where the events are raised.</summary>
    public List<Platform> platforms = [Platform.IOS, Platform.Android, Platform.Desktop];

    public bool valid() => platforms.Contains(Game.Current.Devices.Platform);

    protected override void OnCreated()
    {
        languageDiscovery ??= EventNamed("Discover Languages");
        soundDiscovery ??= EventNamed("Discover Sound");
        labelsDiscovery ??= EventNamed("Discover Labels");
        soundTapped ??= EventNamed("Tap Sound");
        labelsTapped ??= EventNamed("Tap Label");
        languageTapped ??= EventNamed("Tap Language");
    }

    protected override void OnEnabled()
    {
        QVSettingsManager.LanguageChanged += OnLanguageChanged;
        QVSettingsManager.LabelsToggled += OnLabelsToggled;
        QVSettingsManager.AudioToggled += OnAudioToggled;
    }

    protected override void OnDisabled()
    {
        QVSettingsManager.LanguageChanged -= OnLanguageChanged;
        QVSettingsManager.LabelsToggled -= OnLabelsToggled;
        QVSettingsManager.AudioToggled -= OnAudioToggled;
    }

    AnalyticsGenericEvent? EventNamed(string words) => GetAll<AnalyticsGenericEvent>().FindLast(found => found.eventName.Contains(words));

    void OnLanguageChanged(QVSettingsManager manager, string code, bool byUser) => Raise(languageDiscovery, languageTapped, byUser);

    void OnLabelsToggled(QVSettingsManager manager, bool activated, bool byUser) => Raise(labelsDiscovery, labelsTapped, byUser);

    void OnAudioToggled(QVSettingsManager manager, bool activated, bool byUser) => Raise(soundDiscovery, soundTapped, byUser);

    void Raise(AnalyticsGenericEvent? discovery, AnalyticsGenericEvent? tapped, bool byUser)
    {
        if (!byUser || !valid())
            return;
        discovery?.raiseEvent();
        tapped?.raiseEvent();
    }
}
