using AngleSharp.Dom;

namespace Anatomo.Runtime.Web;

/// <summary>
/// A small web view: headings, paragraphs, lists, pictures, links and simple scripts. Its object fills a canvas, and the page lies
/// within <see cref="Insets"/> of that, over the object's other children.
/// </summary>
public sealed class WebView : CanvasElement
{
    /// <summary>A file always takes this long, which is ample for the worker and keeps runs with the same seed alike.</summary>
    const int FramesToLoadAFile = 30;

    public Color BackgroundColor = Color.White;

    /// <summary>Shown while the view holds a page that could not be loaded. Author it inactive.</summary>
    public SceneObject? FailureNotice;

    public bool ShowsSpinner = true;
    public bool ShowsWhenLoaded;

    CanvasRect frame = null!;
    ScrollView scroller = null!;
    PageGraphic graphic = null!;
    Spinner spinner = null!;
    LoadedPage? page;
    PageScripts? scripts;
    Task<LoadedPage>? loading;
    int? dueFrame;
    int scriptVersion;

    /// <summary>The view, whether the page loaded, and why not.</summary>
    public event Action<WebView, bool, string>? LoadCompleted;

    public event Action<WebView, WebMessage>? MessageReceived;

    /// <summary>Asked at each <see cref="Show"/> for the page's distance from the screen's edges, in pixels.</summary>
    public Func<WebView, ScreenOrientation, Padding>? Insets { get; set; }

    public bool IsShown { get; private set; }
    public bool IsLoading => loading is not null;
    public string Title => page?.Document.Title ?? "";

    /// <summary>Takes an http, https or file address; a folder stands for its index.html. The old page stays until then.</summary>
    public void Load(string address)
    {
        Uri.TryCreate(address, UriKind.Absolute, out var uri);
        loading = Task.Run(() => PageLoader.Load(uri));
        dueFrame = uri is not null && PageLoader.IsWeb(uri) ? null : Clock.Frame + FramesToLoadAFile;
    }

    public void Show(Edge from, float seconds)
    {
        IsShown = true;
        Tweens.Kill(frame);
        var insets = Insets?.Invoke(this, Screen.Orientation) ?? default;
        var scale = Rect.Canvas?.ScaleFactor ?? 1f;
        frame.SetOffsets(new Vector2(insets.Left, insets.Bottom) / scale, new Vector2(insets.Right, insets.Top) / -scale);
        frame.Owner.SetActive(true);
        if (seconds <= 0f)
            return;

        var place = frame.AnchoredPosition;
        frame.AnchoredPosition += Rect.Size * from switch
        {
            Edge.Left => -Vector2.UnitX,
            Edge.Right => Vector2.UnitX,
            Edge.Top => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        frame.TweenAnchoredPosition(place, seconds);
    }

    public void Hide()
    {
        IsShown = false;
        frame.Owner.SetActive(false);
    }

    /// <summary>Runs JavaScript in the page, where its functions stay defined. Returns its value, or null when it fails.</summary>
    public string? Evaluate(string script)
    {
        var value = scripts?.Evaluate(script);
        FollowScripts();
        return value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        frame = AddPart("Web view", Transform);
        frame.Owner.Add<Panel>().Color = BackgroundColor;

        var sheet = AddPart("Page", frame.Transform);
        (sheet.AnchorMin, sheet.Pivot) = (Vector2.UnitY, new Vector2(0.5f, 1f));
        sheet.SetOffsets(Vector2.Zero, Vector2.Zero);
        graphic = sheet.Owner.Add<PageGraphic>();
        graphic.Clicked += Click;
        scroller = frame.Owner.Add<ScrollView>(view => (view.Content, view.WheelStep) = (sheet, 110f));

        spinner = AddPart("Spinner", frame.Transform).Owner.Add<Spinner>();
        (spinner.Color, spinner.HitTarget) = (Color.Gray, false);
        FailureNotice?.Transform.SetParent(frame.Transform, keepWorld: false);
        Hide();
    }

    protected override void OnFrame()
    {
        if (loading is { } task && (dueFrame is null ? task.IsCompleted : Clock.Frame >= dueFrame))
        {
            loading = null;
            Arrive(task.Result);
        }

        spinner.Enabled = ShowsSpinner && IsLoading;
        FailureNotice?.SetActive(page?.Error is not null && !IsLoading);
    }

    protected override void OnDestroyed()
    {
        scripts?.Dispose();
        frame.OrNull()?.Owner.Destroy();
    }

    static CanvasRect AddPart(string name, Transform parent)
    {
        var rect = CanvasRect.Of(new SceneObject(name, parent) { Layer = parent.Owner.Layer });
        rect.FillParent();
        return rect;
    }

    void Arrive(LoadedPage arrived)
    {
        page = arrived;
        graphic.Show(page);
        scroller.Position = 1f;
        scripts?.Dispose();
        scripts = new PageScripts(page.Document);
        scripts.RunOwnScripts();
        FollowScripts();
        if (page.Error is not null)
            Log.Info("A page could not be loaded: " + page.Error);
        if (ShowsWhenLoaded)
            Show(Edge.Bottom, 0f);
        LoadCompleted?.Invoke(this, page.Error is null, page.Error ?? "");
    }

    void Click(IElement clicked)
    {
        var isPrevented = false;
        for (var element = clicked; element is not null; element = element.ParentElement)
            isPrevented |= scripts!.Click(element);
        FollowScripts();
        if (!isPrevented && clicked.Closest("a[href]") is { } link)
            Navigate(link.GetAttribute("href")!);
    }

    void FollowScripts()
    {
        if (scripts is null)
            return;

        if (scriptVersion != scripts.Version)
            graphic.Invalidate();
        scriptVersion = scripts.Version;
        while (scripts.Navigations.TryDequeue(out var address))
            Navigate(address);
    }

    void Navigate(string address)
    {
        if (WebMessage.Parse(address) is { } message)
            MessageReceived?.Invoke(this, message);
        else if (address.StartsWith('#'))
            ScrollTo(address[1..]);
        else if (page?.Address is { } here && Uri.TryCreate(here, address, out var there) && PageLoader.MayReach(here, there) && !IsLoading)
            Load(there.AbsoluteUri);
    }

    void ScrollTo(string id)
    {
        if (graphic.Layout is { } layout && layout.Height > frame.Height && layout.Anchors.TryGetValue(id, out var y))
            scroller.Position = 1f - (y - 20f) / (layout.Height - frame.Height);
    }
}
