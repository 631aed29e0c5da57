/*
 * Opens and closes a web page beneath a title bar, with a cover hiding the scene behind it.
 * Showing starts two tweens owned by this object: a short wait before the page slides up, and a
 * slide that brings the cover to the title bar's lower edge. Both the cover and the page take
 * their top margin from the same inset. Changes of orientation or camera skip the motion and put
 * an open page straight into its final place.
 */
namespace Anatomo.Dashboard.Web;

/// <summary>A web page under a title bar, laid over the scene. The object fills its canvas and carries a web view.</summary>
public class DashboardWebModal : Component
{
    const float PageDelay = 0.1f;
    const float PageSlideSeconds = 0.4f;
    const float CoverSlideSeconds = 0.5f;

    /// <summary>The title bar's canvas.</summary>
    public Canvas _canvas = null!;

    /// <summary>The label on its child "TitleText" shows the title. Author it inactive.</summary>
    public CanvasRect? titleBar;

    /// <summary>A graphic, taller than any window, that hides the scene. Author it inactive.</summary>
    public CanvasRect coverTrans = null!;

    /// <summary>For the cover and the main camera.</summary>
    public Color backgroundColor = Color.White;

    public WebView? webView { get; protected set; }
    public bool isShown { get; private set; }

    /// <summary>True while it opens.</summary>
    public bool isAnimating { get; private set; }

    public float pointsDiv => 1f;

    public float titleHeight => titleBar is null ? 0f : titleBar.Height * titleBar.Transform.WorldScale.Y + titleBar.AnchoredPosition.Y;

    /// <summary>Screen pixels: the page begins just below the title bar.</summary>
    public Padding webviewInsets
    {
        get
        {
            // An orthographic camera sees twice its size in world units, so a title 1 unit high at
            // size 5 on a 1000-pixel screen gives 1 / 10 * 1000 = 100 pixels. Without an event
            // camera the bar's corners supply the height; without a bar it is 0. The cast drops
            // fractions.
            var top = (int)(_canvas.EventCamera is { } camera
                ? titleHeight / (2f * camera.OrthographicSize) * Screen.Height
                : titleBar?.WorldCorners() is { } corners ? corners.Max(corner => corner.Y) - corners.Min(corner => corner.Y) : 0f);
            Log.Info("Top: " + top);
            return new Padding(0f, 0f, top, 0f);
        }
    }

    /// <summary>A translation key.</summary>
    public virtual string title
    {
        set => titleBar?.Transform.Find("TitleText")?.Get<CONTENT_UILabel>()?.text = value;
    }

    public void toggle(bool enable)
    {
        if (enable)
            show();
        else
            hide(byUser: false);
    }

    public virtual void show()
    {
        isShown = true;
        webView?.ShowsSpinner = true;
        titleBar?.Owner.SetActive(true);
        Tweens.Kill(this, complete: true);
        Tweens.After(PageDelay, () => webView?.Show(Edge.Bottom, PageSlideSeconds)).OwnedBy(this);

        coverTrans.Get<Graphic>()?.Color = backgroundColor;
        Camera.Main?.BackgroundColor = backgroundColor;
        coverTrans.Owner.SetActive(true);
        Tweens.Between(0f, webviewInsets.Top, CoverSlideSeconds, placeCover).Eased(Ease.Linear).OwnedBy(this)
            .OnKill(() => isAnimating = false);
        // Must follow the kill above: ending an earlier cover slide clears isAnimating, which this
        // call sets.
        showTitle();
    }

    public virtual void hide(bool byUser)
    {
        isShown = false;
        // Stops a page still waiting out its delay from opening after the hide.
        Tweens.Kill(this);
        coverTrans.Owner.SetActive(false);
        webView?.Hide();
        titleBar?.Owner.SetActive(false);
    }

    protected override void OnCreated() => webView = Get<WebView>();

    protected override void OnEnabled()
    {
        webView?.MessageReceived += OnReceivedMessage;
        webView?.Insets = InsetsForScreenOrientation;
        QVOrientationChangeNotifier.OrientationChanged += readjustShown;
        QVCameraChangeNotifier.CameraChangedGlobal += readjustShown;
    }

    protected override void OnDisabled()
    {
        webView?.MessageReceived -= OnReceivedMessage;
        webView?.Insets = null;
        // The notifiers' events are static, so a handler left on them would keep this object
        // referenced and called.
        QVOrientationChangeNotifier.OrientationChanged -= readjustShown;
        QVCameraChangeNotifier.CameraChangedGlobal -= readjustShown;
    }

    protected virtual void OnReceivedMessage(WebView webView, WebMessage message) { }

    protected virtual Padding InsetsForScreenOrientation(WebView webView, ScreenOrientation orientation) => webviewInsets;

    protected virtual void showTitle() => isAnimating = true;

    /// <summary>
    /// Canvas units are pixels over the scale factor: 100 pixels at factor 2 become an inset of 50.
    /// </summary>
    void placeCover(float topPixels) => coverTrans.SetInset(Edge.Top, topPixels / _canvas.ScaleFactor, coverTrans.Height);

    void readjustShown(Component notifier)
    {
        if (!isShown)
            return;

        // This also drops a delayed page opening, so the page is shown again below, with no slide.
        Tweens.Kill(this);
        placeCover(webviewInsets.Top);
        webView?.Show(Edge.Bottom, 0f);
    }
}
