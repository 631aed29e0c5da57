using System.Globalization;

namespace Anatomo.Labels;

/// <summary>The text of a label or heading. It follows the language; a key without a translation shows nothing.</summary>
public abstract class LabelItemBase : Component
{
    /// <summary>The translation key.</summary>
    [TranslationKey]
    public string _textKey = "";

    public LetterCase letterCase;

    /// <summary>Uses the device's language instead of the child's.</summary>
    public bool useDeviceLanguage;

    /// <summary>How much larger Chinese, Japanese and Korean are set. Canvas text ignores it.</summary>
    public float _asianFontSizeMultiplier = 1f;

    public enum LetterCase
    {
        Unchanged,
        Uppercase,
        Lowercase,
        Titlecase,
    }

    public string key => _textKey;

    public float asianFontSizeMultiplier => _asianFontSizeMultiplier;

    /// <summary>The text as it is shown.</summary>
    public abstract string text { get; }

    /// <summary>Hanging on an anchor or held by a finger, as opposed to falling.</summary>
    public abstract bool isLocked { get; set; }

    protected string Language =>
        (useDeviceLanguage ? External.DashboardGetDeviceLanguage() : QVSettingsManager.sharedInstance.language()).ToLowerInvariant();

    public void setKey(string key)
    {
        _textKey = key;
        translate();
    }

    public void translate()
    {
        var language = Language;
        if (_textKey.Length > 0)
            UseFontFor(language);

        var isKnown = _textKey.Length > 0 && QVTranslationManager.hasTranslationFor(_textKey, language);
        setText(isKnown ? QVTranslationManager.translate(_textKey, language, true, true) : "");
        conformColliderToText();
        AnnounceTranslation();
    }

    /// <summary>Shows a text without translating it.</summary>
    public abstract void setText(string str);

    public virtual void conformColliderToText() { }

    protected abstract void UseFontFor(string language);

    protected abstract void AnnounceTranslation();

    protected override void OnEnabled()
    {
        QVSettingsManager.LanguageChanged += OnLanguageChanged;
        translate();
    }

    protected override void OnDisabled() => QVSettingsManager.LanguageChanged -= OnLanguageChanged;

    protected string InLetterCase(string str, bool titleCaseNeedsCulture)
    {
        if (letterCase == LetterCase.Unchanged)
            return str;

        var culture = QVTranslationManager.textInfoFor(QVSettingsManager.sharedInstance.language());
        var rules = (culture ?? CultureInfo.InvariantCulture).TextInfo;
        return letterCase switch
        {
            LetterCase.Uppercase => rules.ToUpper(str),
            LetterCase.Lowercase => rules.ToLower(str),
            _ => culture is null && titleCaseNeedsCulture ? str : rules.ToTitleCase(str),
        };
    }

    void OnLanguageChanged(QVSettingsManager manager, string languageCode, bool byUser) => translate();
}
