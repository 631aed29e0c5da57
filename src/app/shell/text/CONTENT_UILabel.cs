namespace Anatomo.Shell.Text;

/// <summary>
/// Shows a translation on the canvas text of its object. It refreshes when enabled or given a key, not when the language changes.
/// </summary>
public class CONTENT_UILabel : Component
{
    public const string kDynamicFont = "Dynamic Font";
    public const string kAsianFont = "Noto Sans CJK JP";
    public const string kAndroidFont = "AndroidFont";
    public const string kLegacyFontLoader = "Legacy Font Loader";

    static readonly string[] AsianLanguages = ["ja", "zh-hans", "zh-hant", "ko"];

    static Font? _dynamicFont;
    static Font? _asianFont;

    /// <summary>The translation key, or the text itself when <see cref="translate"/> is off.</summary>
    [TranslationKey(When = nameof(translate))]
    public string _text = "";

    public bool translate = true;
    public bool toUpper;

    /// <summary>Uses the device's language instead of the child's.</summary>
    public bool useDefaultLanguage;

    /// <summary>Has no effect; enable the label again or call <see cref="Refresh"/>.</summary>
    public bool updateTranslationOnLanguageChange;

    /// <summary>The canvas text on this object when left out.</summary>
    public CanvasText? uiText;

    Font? _currentFont;

    public delegate void FontLoadedEvent(Font? font);

    public static event FontLoadedEvent? FontLoaded;

    /// <summary>Null until it has loaded.</summary>
    public static Font? dynamicFont => _dynamicFont;

    /// <summary>Null until it has loaded.</summary>
    public static Font? asianFont => _asianFont;

    public string text
    {
        get => _text;
        set
        {
            _text = value;
            Refresh();
        }
    }

    protected string chosenLanguage =>
        useDefaultLanguage ? CONTENT_LanguageCode.DefaultLanguage : QVSettingsManager.sharedInstance.language();

    public static void preloadFonts()
    {
        if (_dynamicFont is null)
            Catalog.Load<Font>(kDynamicFont).Then(font => announce(_dynamicFont = font));
        if (_asianFont is null)
            Catalog.Load<Font>(kAsianFont).Then(font => announce(_asianFont = font));

        static void announce(Font? font) => FontLoaded?.Invoke(font);
    }

    public static bool isAsianLanguage(string language) => AsianLanguages.Contains(language, StringComparer.OrdinalIgnoreCase);

    public static string ReverseString(string text) => PreparedText.Reverse(text);

    public virtual string translation() => QVTranslationManager.translate(_text, chosenLanguage, true, true);

    public void Refresh()
    {
        var shown = translate ? translation() : _text;
        if (toUpper)
            shown = shown.ToUpperInvariant();
        Get<CanvasText>()?.Text = shown;
        uiText?.Text = shown;
    }

    /// <summary>Gives the text the font of a language.</summary>
    public void SetLanguage(string language)
    {
        uiText ??= Get<CanvasText>();
        preloadFonts();
        if (uiText is not null && (isAsianLanguage(language) || _currentFont?.Name != kDynamicFont))
            _currentFont = applyFont(uiText, language);
    }

    internal static Font? applyFont(CanvasText target, string language)
    {
        target.Font = isAsianLanguage(language) ? _asianFont : _dynamicFont;
        target.FontSize = Math.Min(target.FontSize, target.Font?.NominalSize ?? int.MaxValue);
        return target.Font;
    }

    protected override void OnCreated()
    {
        uiText ??= Get<CanvasText>();
        _currentFont = uiText?.Font;
    }

    protected override void OnEnabled() => Refresh();
}
