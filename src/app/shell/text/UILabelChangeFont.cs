namespace Anatomo.Shell.Text;

/// <summary>Keeps a canvas text in the font of the child's language.</summary>
public sealed class UILabelChangeFont : Component
{
    /// <summary>The canvas text on this object when left out.</summary>
    public CanvasText? uiText;

    protected override void OnCreated() => uiText ??= Get<CanvasText>();

    protected override void OnEnabled()
    {
        var settings = QVSettingsManager.sharedInstance;
        QVSettingsManager.LanguageChanged += LanguageChanged;
        LanguageChanged(settings, settings.language(), byUser: false);
    }

    protected override void OnDisabled() => QVSettingsManager.LanguageChanged -= LanguageChanged;

    void LanguageChanged(QVSettingsManager manager, string language, bool byUser)
    {
        if (uiText is null)
            return;

        CONTENT_UILabel.preloadFonts();
        CONTENT_UILabel.applyFont(uiText, language);
    }
}
