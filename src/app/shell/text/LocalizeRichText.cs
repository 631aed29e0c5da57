namespace Anatomo.Shell.Text;

/// <summary>Shows a translation in a rich-text field and follows changes of language.</summary>
public class LocalizeRichText : Component
{
    /// <summary>Left out, the text of the field is the key. Leave both empty for a field that code fills.</summary>
    [TranslationKey]
    public string _textKey = "";

    /// <summary>Uses the device's language instead of the child's.</summary>
    public bool _useDeviceLanguage;

    /// <summary>The field on this object when left out.</summary>
    public RichText? _textField;

    readonly List<TokenReplace> _tokens = [];
    CapitalizationSetting _capitalizationSetting;
    bool _enableWordWrapping;

    enum CapitalizationSetting
    {
        Uninitialized,
        None,
        ForceUppercase,
    }

    public string textKey
    {
        get => _textKey;
        set => setTextKey(value);
    }

    RichText textField => _textField ??= Get<RichText>()!;

    public static bool allowUppercasing(string code) => code is "en" or "es";

    /// <summary>No language needs preparing: the field shapes its text itself.</summary>
    public static bool processRTL(string code) => false;

    /// <summary>No language needs a plain canvas text in place of the field.</summary>
    public static bool useTextUI(string code) => false;

    public void setTextKey(string key)
    {
        _textKey = key;
        updateUI();
    }

    public void clearText() => setTextKey("");

    public void setTextColor(Color color) => textField.Color = color;

    /// <summary>The value is asked for at each update, beginning with the next.</summary>
    public void addTokenReplace(string token, Func<string> replaceWith)
    {
        var index = _tokens.FindIndex(known => known.token == token);
        if (index < 0)
            _tokens.Add(new TokenReplace(token, replaceWith));
        else
            _tokens[index] = _tokens[index] with { replaceWith = replaceWith };
    }

    public void removeTokenReplace(string token) => _tokens.RemoveAll(known => known.token == token);

    public virtual string languageCode() =>
        _useDeviceLanguage ? CONTENT_LanguageCode.DefaultLanguage : QVSettingsManager.sharedInstance.language();

    public virtual string translation() => QVTranslationManager.translate(_textKey, languageCode(), false, true);

    public void updateUI()
    {
        if (_capitalizationSetting == CapitalizationSetting.Uninitialized)
        {
            _capitalizationSetting = textField.UpperCase ? CapitalizationSetting.ForceUppercase : CapitalizationSetting.None;
            _enableWordWrapping = textField.Wrap;
        }

        var language = languageCode();
        var isRightToLeft = QVTranslationManager.isRTLLanguage(language);
        textField.UpperCase = _capitalizationSetting == CapitalizationSetting.ForceUppercase && allowUppercasing(language);
        textField.Enabled = true;
        textField.Wrap = _enableWordWrapping && (!isRightToLeft || language == "he");
        textField.RightToLeft = isRightToLeft;
        textField.Text = _tokens.Aggregate(translation(), (text, token) => token.applyTo(text, language));
    }

    protected override void OnCreated()
    {
        if (_textKey.IsNullOrEmpty())
            _textKey = textField.Text;
    }

    protected override void OnEnabled()
    {
        if (!_useDeviceLanguage)
            QVSettingsManager.LanguageChanged += LanguageChanged;
        updateUI();
    }

    protected override void OnDisabled() => QVSettingsManager.LanguageChanged -= LanguageChanged;

    void LanguageChanged(QVSettingsManager manager, string language, bool byUser) => updateUI();

    /// <param name="processToken">The token may also stand in the table in its prepared form.</param>
    /// <param name="processValue">The value comes in reading order, not already prepared.</param>
    sealed record TokenReplace(string token, Func<string> replaceWith, bool processToken = true, bool processValue = true)
    {
        // The field shapes the assembled text as a whole, so a value must go in as it is read: reversed, 12 would show as 21.
        public string applyTo(string text, string language)
        {
            var value = processValue ? replaceWith() : PreparedText.Restore(replaceWith());
            var isPrepared = processToken && !text.Contains(token);
            return text.Replace(isPrepared ? QVTranslationManager.ProcessTranslation(language, token, false) : token, value);
        }
    }
}
