namespace Anatomo.Shell.Analytics;

/// <summary>A base for a scene's own analytics.</summary>
public abstract class AnalyticsAbstractScene : Component
{
    /// <summary>Logs the event the first time each child causes it.</summary>
    public void doEventOnce(string key)
    {
        if (QVAnalytics.IsFirstTime(key, perUser: true))
            QVAnalytics.logEvent(key);
    }
}
