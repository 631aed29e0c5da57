/*
 * Shows a web page in a modal and logs what is done there. The page is loaded at the start, if
 * there is an address; its messages reach OnReceivedMessage, which logs them with the properties
 * that DashboardMoreAppsButton cached and, for "open", follows the link they carry.
 */
using System.Net;

namespace Anatomo.Dashboard.Web;

/// <summary>The page of the maker's other apps.</summary>
public sealed class DashboardMoreAppsView : DashboardWebModal
{
    const string PropertyPrefix = "event";

    /// <summary>While on, the page removes its web view as soon as it is created.</summary>
    public bool switchedOff = true;

    public override void show()
    {
        base.show();
        title = "MORE_QUORVEL_APPS";
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!switchedOff)
            return;

        webView?.Destroy();
        // Clearing the reference makes the later load in OnStarted do nothing.
        webView = null;
    }

    protected override void OnStarted()
    {
        if (MoreAppsAddress.page is not { } address)
            return;

        Log.Info("storeURL:" + address);
        webView?.Load(address);
    }

    protected override void OnReceivedMessage(WebView webView, WebMessage message)
    {
        var properties = propertiesOf(message);
        switch (message.Arguments.GetValueOrDefault("action"))
        {
            case "open":
                // Leaves the property out of this event only; "tapButton" still logs it.
                properties.Remove("Featured App");
                QVAnalytics.logEvent("Swipe To Buy", properties);
                Links.Open(WebUtility.UrlDecode(message.Arguments.GetValueOrDefault("appStoreURL")));
                break;
            case "tapButton":
                QVAnalytics.logEvent("Start Buy Flow", properties);
                break;
        }
    }

    /// <summary>
    /// Starts from a copy, so the shared cache stays unchanged, and lets the message's values win.
    /// The key "eventAppName" becomes "App Name".
    /// </summary>
    static Dictionary<string, object> propertiesOf(WebMessage message)
    {
        var properties = new Dictionary<string, object>(DashboardMoreAppsButton._cachedAnalyticProps);
        foreach (var (key, value) in message.Arguments.Where(argument => argument.Key.Contains(PropertyPrefix)))
            properties[key[PropertyPrefix.Length..].Replace("AppName", "App Name")] = WebUtility.UrlDecode(value);
        return properties;
    }
}
