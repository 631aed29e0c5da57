namespace Anatomo.Shell.Analytics;

/// <summary>Logs an event when a scene is entered.</summary>
public class AnalyticsEnterScene : Component
{
    /// <summary>The event's name.</summary>
    public string eventName = "";

    /// <summary>Once at the start, or at every enabling.</summary>
    public Timing timing;

    /// <summary>Coming back from a pause counts as entering.</summary>
    public bool logOnPause = true;

    public enum Timing
    {
        Start,
        OnEnable,
    }

    public virtual void logEvent() => QVAnalytics.logEvent(eventName);

    protected override void OnEnabled()
    {
        if (timing == Timing.OnEnable)
            logEvent();
    }

    protected override void OnStarted()
    {
        if (timing == Timing.Start)
            logEvent();
    }

    protected override void OnPaused(bool paused)
    {
        if (logOnPause && !paused)
            logEvent();
    }
}
