namespace Anatomo.Shell.WebHost;

/// <summary>What the app tells a page that hosts it. On the desktop only a listener in this process hears it.</summary>
public static class QVSchoolsController
{
    /// <summary>Raised with an operation's name and its text.</summary>
    public static event Action<string, string>? Sent;

    /// <summary>Whether a host steers this run.</summary>
    public static bool isHosted { get; set; }

    /// <summary>The state that a page was last told, and the one before; empty without a page.</summary>
    public static string stateEvent { get; private set; } = "";

    /// <inheritdoc cref="stateEvent"/>
    public static string lastStateEvent { get; private set; } = "";

    /// <summary>Whether the app was served by a preview host. The desktop app is served by none.</summary>
    public static bool isOnCloudBuildOrEditor => false;

    public static void appLoaded(string version) => Sent?.Invoke(nameof(appLoaded), version);

    public static void appInitialized(string sceneName) => Sent?.Invoke(nameof(appInitialized), sceneName);

    public static void stateChangeEvent(string state)
    {
        if (isHosted)
            (lastStateEvent, stateEvent) = (stateEvent, state);
        Sent?.Invoke(nameof(stateChangeEvent), state);
    }

    public static void analyticsLogEvent(string eventName, Dictionary<string, object>? properties) =>
        Sent?.Invoke(nameof(analyticsLogEvent), eventName);
}
