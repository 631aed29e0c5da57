namespace Anatomo.Shell.Analytics;

/// <summary>Takes the app's analytics events. They are neither sent nor stored; only a listener in this process can see them.</summary>
public static class QVAnalytics
{
    public static event Action<string, IReadOnlyDictionary<string, object>>? EventLogged;

    public static void initialize() { }

    public static void logEvent(string evt, Dictionary<string, object>? properties = null) => EventLogged?.Invoke(evt, properties ?? []);

    public static void setUserProperties(Dictionary<string, object> properties) { }

    /// <summary>True the first time a key is seen: for the current user, or on this device.</summary>
    internal static bool IsFirstTime(string key, bool perUser)
    {
        if (PlayerPrefVariables.getPropertyBool(key, perUser))
            return false;
        PlayerPrefVariables.setProperty(key, true, perUser);
        return true;
    }
}
