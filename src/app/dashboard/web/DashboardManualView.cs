using System.Globalization;

namespace Anatomo.Dashboard.Web;

/// <summary>The handbook for grown-ups: the copy that comes with the app, or the one below the setting "handbook-url".</summary>
public sealed class DashboardManualView : DashboardWebModal
{
    /// <summary>Locked while the page loads.</summary>
    public Button handbookButton = null!;

    /// <summary>Shows the button's background, if the configuration names one.</summary>
    public VectorImage handbookBackground = null!;

    /// <summary>Shows the button's picture, if the configuration names one.</summary>
    public RawImage handbookImage = null!;

    /// <summary>Raised when the handbook opens.</summary>
    public SceneEvent pressButtonEvent = new();

    float startTime;

    public bool loaded { get; private set; }

    public void load()
    {
        loaded = handbookButton.Interactable = false;
        webView?.Load(DATA_Dashboard.handbookPageUrl);
    }

    public override void show()
    {
        base.show();
        title = "Handbook";
        pressButtonEvent.Raise();
        startTime = Clock.RealNow;
    }

    public override void hide(bool byUser)
    {
        base.hide(false);
        if (!byUser)
            return;

        var seconds = (int)MathF.Round(Clock.RealNow - startTime, MidpointRounding.ToEven);
        QVAnalytics.logEvent("Exit Handbook", new()
        {
            ["Duration (sec)"] = seconds.ToString(CultureInfo.InvariantCulture),
            ["Duration (min)"] = (seconds / 60).ToString(CultureInfo.InvariantCulture),
            ["Icon"] = "Book_Cover",
        });

        // The next opening starts at the page's beginning.
        load();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        handbookBackground.Art = Catalog.LoadNow<VectorArt>(DATA_Dashboard.Instance.handbookBackground);
        handbookBackground.Owner.SetActive(handbookBackground.Art is not null);
        handbookImage.Texture = Catalog.LoadNow<Texture>(DATA_Dashboard.Instance.handbookImage);
        handbookImage.Owner.SetActive(handbookImage.Texture is not null);
        webView?.ShowsSpinner = false;
        webView?.ShowsWhenLoaded = false;
    }

    protected override void OnStarted() => load();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        webView?.LoadCompleted += onLoadComplete;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        webView?.LoadCompleted -= onLoadComplete;
    }

    void onLoadComplete(WebView view, bool success, string error) => loaded = handbookButton.Interactable = true;
}
