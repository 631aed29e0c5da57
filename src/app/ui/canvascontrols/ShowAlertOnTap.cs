namespace Anatomo.Ui.CanvasControls;

/// <summary>Shows a native alert, in the device's language.</summary>
public sealed class ShowAlertOnTap : Component
{
    [TranslationKey]
    public string alertMessage = "Feature not enabled.";

    /// <summary>Lets a tap gesture on the object show the alert.</summary>
    public bool allowTapGesture;

    /// <summary>Logs <see cref="eventName"/> with <see cref="properties"/> as well.</summary>
    public bool allowEvent;

    public string eventName = "";
    public AnalyticsGenericEvent.GenericProperties[] properties = [];

    public void showAlert()
    {
        if (allowEvent)
            QVAnalytics.logEvent(eventName, properties.ToDictionary(property => property.key, object (property) => property.value));
        External.DashboardShowAlert("", AlertText.Of(alertMessage), AlertText.Of("OK"));
    }

    void OnTap()
    {
        if (allowTapGesture)
            showAlert();
    }
}
