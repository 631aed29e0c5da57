namespace Anatomo.Shell.Bridge;

// The app's language, sound and labels, in the bridge's plain values. No change made here counts as the user's.
public static partial class External
{
    static QVSettingsManager Settings => QVSettingsManager.sharedInstance;

    /// <summary>The key's text in the current language, prepared for display.</summary>
    public static string DashboardLocalize(string key) => DashboardLocalizeLanguage(key, Settings.language());

    public static string DashboardLocalizeLanguage(string key, string language) =>
        QVTranslationManager.translate(key, language, true, true);

    public static string DashboardGetDeviceLanguage() => CONTENT_LanguageCode.GetDeviceLanguage();

    public static void DashboardSetLanguage(string language)
    {
        QVTranslationManager.updateCurrentLanguage(language);
        Settings.changeToLanguage(language, false);
    }

    public static int DashboardGetAudioOn() => Settings.audioOn() ? 1 : 0;

    public static int DashboardGetLabelsOn() => Settings.labelsOn() ? 1 : 0;

    public static void DashboardSetAudioOn(int on) => Settings.setAudioOn(on != 0, false);

    public static void DashboardSetLabelsOn(int on) => Settings.setLabelsOn(on != 0, false);
}
