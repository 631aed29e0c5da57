namespace Anatomo.Body.Analytics;

/// <summary>Raises its event, with the layer's name, whenever a layer is selected by a tap or by holding.</summary>
public sealed class AnalyticsLongPressLayerButton : AnalyticsGenericEvent
{
    string layerActivated = "";

    public override Dictionary<string, object> eventParameters() => new(base.eventParameters()) { ["Layer Name"] = layerActivated };

    protected override void OnEnabled() => SelectBodyLayerButton.SelectLayerRequested += OnSelected;

    protected override void OnDisabled() => SelectBodyLayerButton.SelectLayerRequested -= OnSelected;

    void OnSelected(BodyLayer layer, bool isolate)
    {
        layerActivated = $"{layer} System";
        raiseEvent();
    }
}
