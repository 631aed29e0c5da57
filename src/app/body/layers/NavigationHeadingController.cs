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

    void Show(string key)
    {
        label.setKey(key);
        fade.show(false);
    }
}
