namespace Anatomo.Shell.Analytics;

/// <summary>Logs, as a scene is left, how long the child stayed in it and in each of its layers.</summary>
public class AnalyticsExitScene : AnalyticsAbstractDuration
{
    /// <summary>The event's name.</summary>
    public string eventName = "";

    /// <summary>A pause counts as leaving, and restarts the clock.</summary>
    public bool logOnPause = true;

    /// <summary>Adds "Duration (Sec)".</summary>
    public bool reportSecs = true;

    /// <summary>Adds "Duration (Min)".</summary>
    public bool reportMins = true;

    /// <summary>Adds a duration for each layer named to <see cref="enteredLayer"/>.</summary>
    public bool hasLayers;

    /// <summary>Fixed properties of the event.</summary>
    public AnalyticsGenericEvent.GenericProperties[] properties = [];

    /// <summary>The close-up's name, reported as "CU name".</summary>
    public string cuName = "";

    /// <summary>The point of interest's name, reported as "POI name".</summary>
    public string poiName = "";

    readonly Dictionary<string, object> _props = [];
    readonly Dictionary<string, float> layerTimes = [];
    string lastLayerName = "";
    float lastDuration;

    public IReadOnlyDictionary<string, object> props => _props;

    bool IsInLayer => hasLayers && lastLayerName.Length > 1;

    /// <summary>Forgets all layer times.</summary>
    public void initLayers()
    {
        layerTimes.Clear();
        lastDuration = 0f;
    }

    public void enteredLayer(string layerName)
    {
        layerTimes.TryAdd(layerName, 0f);
        lastLayerName = layerName;
        lastDuration = _duration;
    }

    public void exitedLayer(string layerName) => layerTimes[layerName] = layerTimes.GetValueOrDefault(layerName) + _duration - lastDuration;

    // Scene data may wire these; they have nothing to report.
    public void enteredScene(string sceneName) { }

    public void exitScene(string sceneName) { }

    public void addLayerTime(string layerName) { }

    public virtual Dictionary<string, object> eventParameters()
    {
        var parameters = new Dictionary<string, object>(_props);
        if (reportMins)
            parameters["Duration (Min)"] = minutes;
        if (reportSecs)
            parameters["Duration (Sec)"] = seconds;
        if (IsInLayer)
        {
            foreach (var (layer, time) in layerTimes)
                parameters[$"Duration {layer.Replace("Interior ", "")} (Sec)"] = Format(time, "#.#");
        }
        return parameters;
    }

    public virtual void logEvent() => QVAnalytics.logEvent(eventName, eventParameters());

    protected override void OnCreated()
    {
        if (!poiName.IsNullOrEmpty())
            _props["POI name"] = poiName;
        if (!cuName.IsNullOrEmpty())
            _props["CU name"] = cuName;
        foreach (var property in properties)
            _props[property.key] = property.value;
    }

    protected override void OnEnabled() => resetDuration();

    protected override void OnDisabled()
    {
        LogLeaving();
        initLayers();
        lastLayerName = "";
    }

    protected override void OnPaused(bool paused)
    {
        if (!paused || !logOnPause)
            return;
        LogLeaving();
        resetDuration();
        lastDuration = 0f;
    }

    void LogLeaving()
    {
        if (IsInLayer)
            exitedLayer(lastLayerName);
        logEvent();
    }
}
