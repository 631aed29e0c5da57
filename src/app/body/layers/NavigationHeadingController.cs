namespace Anatomo.Body.Layers;

/// <summary>Shows for a moment the name of the layer, or of the language, that the child has just chosen.</summary>
public sealed class NavigationHeadingController : LayerListener
{
    public QVLabelItem label = null!;

    public QVLabelFadeOnLanguageChange fade = null!;

    public bool showLanguageNameOnChange = true;

    /// <summary>The text that is each language's own name.</summary>
    [TranslationKey]
    public string languageNameKey = "Name (local)";

    /// <summary>
    /// What the heading stands on or beside. While a zoom leaves its top edge out of sight, the heading gives way, as it would lie across
    /// the legs; none keeps it showing in any view.
    /// </summary>
    public Renderer? floor;

    /// <summary>The camera whose view that is; the main camera if empty.</summary>
    public Camera? onCamera;

    /// <summary>
    /// The heading's text as labels keep off it. Where it would lie on a control, as on a shelf that stands under the feet of a tall
    /// window, the heading gives way: a title never covers what a child taps.
    /// </summary>
    public LabelObstacle? text;

    bool _givenWay;

    bool FloorInView => floor.OrNull() is not { } drawn || (onCamera.OrNull() ?? Camera.Main) is not { } camera
        || drawn.Bounds.Max.Y > camera.Transform.Position.Y - camera.OrthographicSize;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        QVSettingsManager.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QVSettingsManager.LanguageChanged -= OnLanguageChanged;
    }

    protected override void OnLayerChanged(BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled)
    {
        if (visible && userControlled && AMODefinitions.layerName(layer) is { Length: > 0 } name)
            Show(name);
        if (controller.currentLayersVisible == 0)
            label.setKey("");
    }

    void OnLanguageChanged(QVSettingsManager manager, string language, bool byUser)
    {
        if (showLanguageNameOnChange && byUser)
            Show(languageNameKey);
    }

    bool OnAControl => text.OrNull() is { Enabled: true } own && LabelObstacle.All.Any(other => other != own && !other.crossable
        && (other.shape.OrNull() is not { } drawn || drawn != floor) && other.ScreenRect.Overlaps(own.ScreenRect));

    protected override void OnFrame()
    {
        var away = !FloorInView || OnAControl;
        if (away == _givenWay)
            return;

        _givenWay = away;
        if (away)
            fade.hide();
    }

    void Show(string key)
    {
        label.setKey(key);
        _givenWay = false;   // where it now shows is weighed again from the next frame
        if (FloorInView)
            fade.show(false);
    }
}
