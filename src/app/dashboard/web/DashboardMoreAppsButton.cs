/*
 * Runs a strip of web content and turns its messages into analytics and events. While enabled it
 * listens to the web view; after a load it injects a script that makes a click on the page send a
 * message. A "properties" message fills a static cache, which the strip's own events and those of
 * DashboardMoreAppsView then carry.
 */
using System.Net;

namespace Anatomo.Dashboard.Web;

/// <summary>A strip at the bottom of the play view that leads to the maker's other apps.</summary>
public sealed class DashboardMoreAppsButton : Component
{
    const float WidthPerHeight = 2.46f;

    /// <summary>
    /// Only defines the function; onLoadComplete calls it in a second step. The click navigates to
    /// an address in the message scheme, which OnReceivedMessage handles as the action "clicked".
    /// </summary>
    const string ClickScript = $$"""
        function addOnClick() {
          document.getElementsByClassName("more-apps-button-v2")[0].onclick = function () {
            window.location.href = "{{WebMessage.Scheme}}://moreapps?action=clicked";
          };
          return "added";
        }
        """;

    /// <summary>While on, the strip removes its object as soon as it is created.</summary>
    public bool switchedOff = true;

    public SceneEvent pressButtonEvent = new();
    public WebView webView = null!;
    public DashboardMoreAppsView moreAppsView = null!;

    /// <summary>
    /// Shared by all strips and read by DashboardMoreAppsView, which copies it before adding to it.
    /// </summary>
    internal static readonly Dictionary<string, object> _cachedAnalyticProps = [];

    int _height;
    bool _hasTrackedViewMoreApps;

    public event Action<DashboardMoreAppsButton>? ButtonPressed;

    public bool isAnimating => _isAnimating || moreAppsView.isAnimating;

    public bool _hasLoaded { get; private set; }

    bool _isAnimating => Tweens.IsTweening(this);

    public void show(bool animate) { }

    public void hide() => Tweens.Kill(this);

    protected override void OnCreated()
    {
        if (!switchedOff)
            return;

        Enabled = false;
        Owner.Destroy();
    }

    protected override void OnStarted() => Log.Info("buttonURL:" + MoreAppsAddress.strip);

    protected override void OnEnabled()
    {
        webView.MessageReceived += OnReceivedMessage;
        webView.LoadCompleted += onLoadComplete;
        webView.Insets = InsetsForScreenOrientation;
    }

    protected override void OnDisabled()
    {
        webView.MessageReceived -= OnReceivedMessage;
        webView.LoadCompleted -= onLoadComplete;
        webView.Insets = null;
    }

    void onLoadComplete(WebView view, bool success, string error)
    {
        _hasLoaded = true;
        view.Evaluate(ClickScript);
        view.Evaluate("addOnClick()");
    }

    /// <summary>
    /// Centres the strip at the bottom. In portrait with iPhoneX set, a screen of 1000 by 2000
    /// gives a height of 200, a width of 492, sides of 254 and 1800 left free above.
    /// </summary>
    Padding InsetsForScreenOrientation(WebView view, ScreenOrientation orientation)
    {
        _height = (int)((QVBumpOnIPhoneXAbstract.iPhoneX && Screen.IsPortrait ? 0.1f : 0.165f) * Screen.Height);
        var side = (Screen.Width - (int)(_height * WidthPerHeight)) / 2;
        return new Padding(side, side, Screen.Height - _height, 0f);
    }

    void OnReceivedMessage(WebView view, WebMessage message)
    {
        switch (message.Arguments.GetValueOrDefault("action"))
        {
            case "properties":
                cacheProperties(message);
                break;
            case "clicked":
                // Logs a copy, because the next "properties" message clears and refills the shared
                // dictionary.
                QVAnalytics.logEvent("More Apps Tapped", new(_cachedAnalyticProps));
                ButtonPressed?.Invoke(this);
                pressButtonEvent.Raise();
                break;
        }
    }

    /// <summary>
    /// Replaces the whole cache, so properties missing from the newest message are gone. The view
    /// event is logged for the first such message only; later ones just refresh the cache.
    /// </summary>
    void cacheProperties(WebMessage message)
    {
        _cachedAnalyticProps.Clear();
        foreach (var (key, value) in message.Arguments.Where(argument => argument.Key != "action"))
            _cachedAnalyticProps[WebUtility.UrlDecode(key)] = WebUtility.UrlDecode(value);
        if (!_hasTrackedViewMoreApps)
            QVAnalytics.logEvent("View More Apps Button", new(_cachedAnalyticProps));
        _hasTrackedViewMoreApps = true;
    }
}
