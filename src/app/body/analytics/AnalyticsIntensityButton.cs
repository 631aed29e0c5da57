namespace Anatomo.Body.Analytics;

/// <summary>An event, raised by wiring, that says on which organ system an intensity button was used.</summary>
public sealed class AnalyticsIntensityButton : AnalyticsGenericEvent
{
    static readonly BodyLayer[] ByPriority =
        [BodyLayer.Nervous, BodyLayer.Respiratory, BodyLayer.Circulatory, BodyLayer.Digestive, BodyLayer.Skin];

    /// <summary>The scene's own if empty.</summary>
    public BodyNavigationController? navigationController;

    public override Dictionary<string, object> eventParameters()
    {
        var parameters = base.eventParameters();
        navigationController ??= Stage.Find<BodyNavigationController>();
        if (navigationController is not null && Array.Find(ByPriority, navigationController.layersVisible) is not 0 and var layer)
            parameters["Scene Name"] = $"{layer} System";
        return parameters;
    }
}
