namespace Anatomo.Shell.Analytics;

/// <summary>Logs an event a few frames into a scene.</summary>
public sealed class DelayedAnalytics : Component
{
    /// <summary>The event's name.</summary>
    public string callEventName = "View Home Screen";

    /// <summary>How many frames end first.</summary>
    public int callEventOnFrame = 2;

    /// <summary>Adds the property "product flavor".</summary>
    public bool includeProductFlavor;

    protected override void OnStarted() => StartTask(LogLater());

    IEnumerable<Wait> LogLater()
    {
        for (var frame = 0; frame < callEventOnFrame; frame++)
            yield return Wait.EndOfFrame;
        QVAnalytics.logEvent(callEventName, includeProductFlavor ? new() { ["product flavor"] = "Google Play" } : []);
    }
}
