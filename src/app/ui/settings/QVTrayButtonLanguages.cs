namespace Anatomo.Ui.Settings;

/// <summary>Shows the current language's code, and asks the settings manager for the next language.</summary>
public sealed class QVTrayButtonLanguages : Component
{
    const int LongestCode = 4;

    /// <summary>The code in the world, as the button shows it when on. Used only together with <see cref="offText"/>.</summary>
    public TextRenderer? onText;

    /// <summary>The code in the world, as the button shows it when off.</summary>
    public TextRenderer? offText;

    /// <summary>The code on a canvas, as the button shows it when on.</summary>
    public CanvasText? onUIText;

    /// <summary>The code on a canvas, as the button shows it when off. Used only together with <see cref="onUIText"/>.</summary>
    public CanvasText? offUIText;

    /// <summary>Shrinks the world texts so that a long code fits.</summary>
    public float scaleTextByWhenMoreThan2Chars = 0.8f;

    Vector3? _textScale;

    public delegate void QVTrayButtonLanguagesEvent(QVTrayButtonLanguages button);

    public static event QVTrayButtonLanguagesEvent? TrayButtonLanguageChanged;

    public void changeLanguage()
    {
        TrayButtonLanguageChanged?.Invoke(this);
        QVAnalytics.logEvent("Tap Language Button", new()
        {
            ["Scene"] = Stage.SceneName,
            ["Setting"] = QVSettingsManager.sharedInstance.language(),
            ["Method"] = "Tray",
        });
    }

    protected override void OnEnabled() => QVSettingsManager.LanguageChanged += Show;

    protected override void OnStarted() => Show(QVSettingsManager.sharedInstance, QVSettingsManager.sharedInstance.language(), false);

    protected override void OnDisabled() => QVSettingsManager.LanguageChanged -= Show;

    static string Abbreviate(string code) => code.ToLowerInvariant() switch
    {
        "zh-hans" => "zh-s",
        "zh-hant" => "zh-t",
        var other => other[..Math.Min(other.Length, LongestCode)],
    };

    void Show(QVSettingsManager manager, string code, bool byUser)
    {
        var shown = Abbreviate(code);
        if (onText is not null && offText is not null)
        {
            // Taken at the first showing, which may come before this component starts: the manager announces as it starts.
            _textScale ??= onText.Transform.LocalScale;
            var scale = _textScale.Value * (shown.Length > 2 ? scaleTextByWhenMoreThan2Chars : 1f);
            onText.Text = offText.Text = shown;
            onText.Transform.LocalScale = offText.Transform.LocalScale = scale;
        }
        if (onUIText is not null)
        {
            onUIText.Text = shown;
            offUIText?.Text = shown;
        }
    }
}
