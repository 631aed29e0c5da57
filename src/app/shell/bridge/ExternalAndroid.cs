namespace Anatomo.Shell.Bridge;

/// <summary>What the app asks of Android. On the desktop only the locale has an answer.</summary>
public static class ExternalAndroid
{
    public static object? activity => null;
    public static object? pluginClass => null;

    /// <summary>The system's locale as "ll_CC", or null when it is not known.</summary>
    public static string? deviceLanguage => Game.Current.Devices.Locale;

    public static bool isAppInstalled(string bundleID) => false;
}
