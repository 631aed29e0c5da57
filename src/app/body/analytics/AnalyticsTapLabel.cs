namespace Anatomo.Body.Analytics;

/// <summary>Raises its event when a label is tapped off its place; unless told otherwise, once for each child.</summary>
public sealed class AnalyticsTapLabel : AnalyticsGenericEvent
{
    /// <summary>The scene's own if empty.</summary>
    public QVLabelManager? labelManager;

    /// <summary>Its properties are added to the event's. The one on this object if empty.</summary>
    public AnalyticsExitScene? exitSceneEvent;

    public AnalyticsTapLabel() => (eventName, once, perUser) = ("Discovery: Tap Label", true, true);

    public override Dictionary<string, object> eventParameters()
    {
        var parameters = base.eventParameters();
        foreach (var (key, value) in exitSceneEvent?.props ?? new Dictionary<string, object>())
            parameters[key] = value;
        return parameters;
    }

    protected override void OnCreated()
    {
        labelManager ??= Stage.Find<QVLabelManager>(includeInactive: true);
        exitSceneEvent ??= Get<AnalyticsExitScene>();
    }

    protected override void OnEnabled() => labelManager?.LabelWasTappedOff += OnTappedOff;

    protected override void OnDisabled() => labelManager?.LabelWasTappedOff -= OnTappedOff;

    void OnTappedOff(QVLabelManager manager, QVLabel label) => raiseEvent();
}
