namespace Anatomo.Shell.Analytics;

/// <summary>An analytics event that scene wiring raises, if need be only once.</summary>
public class AnalyticsGenericEvent : Component
{
    /// <summary>Without a name the event is never raised.</summary>
    public string eventName = "";

    /// <summary>Only the first time on this device.</summary>
    public bool once;

    /// <summary>With <see cref="once"/>: the first time for each child.</summary>
    public bool perUser;

    /// <summary>This component heeds only its first raising.</summary>
    public bool acceptOncePerInstance;

    /// <summary>Fixed properties of the event.</summary>
    public List<GenericProperties> properties = [];

    bool _acceptEvents = true;

    public virtual void raiseEvent()
    {
        if (!_acceptEvents || eventName.IsNullOrEmpty())
            return;
        if (!once || QVAnalytics.IsFirstTime(eventName, perUser))
            forceRaise();
        _acceptEvents = !acceptOncePerInstance;
    }

    public virtual Dictionary<string, object> eventParameters() => properties.ToDictionary(pair => pair.key, object (pair) => pair.value);

    /// <summary>Logs the event whatever the limits say.</summary>
    public virtual void forceRaise() => QVAnalytics.logEvent(eventName, eventParameters());

    public void setAnalyticProperty(string paramName, string val)
    {
        if (properties.Find(pair => pair.key == paramName) is { } existing)
            existing.value = val;
        else
            properties.Add(new GenericProperties { key = paramName, value = val });
    }

    public sealed class GenericProperties
    {
        public string key = "";
        public string value = "";
    }
}
