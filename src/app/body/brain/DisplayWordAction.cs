namespace Anatomo.Body.Brain;

/// <summary>Shows a word, on each of its displays in turn.</summary>
public sealed class DisplayWordAction : AbstractResponseAction
{
    /// <summary>Shown in the child's language.</summary>
    [TranslationKey]
    public string[] wordBank = [];

    /// <summary>At least one.</summary>
    public WordDisplay[] displays = [];

    WordDisplay? _currentDisplay;
    int _currentIndex;

    public override void showResponse(bool toShow)
    {
        _currentDisplay?.fadeOut();
        if (!toShow)
            return;

        _currentIndex = (_currentIndex + 1) % displays.Length;
        _currentDisplay = displays[_currentIndex];
        var language = QVSettingsManager.sharedInstance.language().ToLowerInvariant();
        _currentDisplay.fadeInAndShowText(QVTranslationManager.translate(Rng.Pick(wordBank), language));
    }
}

/// <summary>One text that fades in and out.</summary>
public sealed class WordDisplay : Component
{
    public TextRenderer textMesh = null!;

    /// <summary>Fades <see cref="textMesh"/>.</summary>
    public QVBasicAnimationColor textAnim = null!;

    public Color textColor = Color.White, fadedTextColor = Color.White.WithAlpha(0f);

    /// <summary>Seconds of a fade.</summary>
    public float animDuration = 0.5f;

    /// <summary>The widest a word may be, in the text's own units: a longer one is set smaller. Zero leaves every word at its size.</summary>
    public float widest;

    int _fontSize;

    public void clear() => textMesh.Color = fadedTextColor;

    public void fadeInAndShowText(string newText)
    {
        textMesh.Text = newText;
        textMesh.FontSize = _fontSize;
        var width = textMesh.Layout.Size.X * textMesh.UnitsPerPoint;
        if (widest > 0f && width > widest)
            textMesh.FontSize = Math.Max(1, (int)(_fontSize * widest / width));
        textAnim.FadeTo(textColor);
    }

    public void fadeOut() => textAnim.FadeTo(fadedTextColor);

    protected override void OnCreated()
    {
        _fontSize = textMesh.FontSize;
        textAnim.defaultDuration = animDuration;
        clear();
    }
}
