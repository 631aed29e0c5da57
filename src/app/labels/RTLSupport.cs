namespace Anatomo.Labels;

/// <summary>Prepares right-to-left texts for display: see <see cref="PreparedText"/>.</summary>
public static class RTLSupport
{
    public static readonly IReadOnlyList<string> rtlLanguages = ["ar", "he", "ur", "fa", "ps"];

    public static bool isRightToLeftLanguage(string code) => rtlLanguages.Contains(code);

    public static string Convert(string input) => PreparedText.FromRightToLeft(input);

    /// <param name="rtlWidth">Characters to a line.</param>
    public static string ConvertWordWrap(string input, int rtlWidth) => PreparedText.FromRightToLeft(input, rtlWidth);

    public static string makeTranslation(string textKey, string language) => Translate(textKey, language, Convert);

    public static string makeTranslationWordWrap(string textKey, string language, int rtlWidth) =>
        Translate(textKey, language, text => ConvertWordWrap(text, rtlWidth));

    static string Translate(string textKey, string language, Func<string, string> convert)
    {
        var text = External.DashboardLocalizeLanguage(textKey, language);

        // The bridge may have prepared the text already, and a second reversal would show it backwards.
        return isRightToLeftLanguage(language) ? convert(PreparedText.Restore(text)) : text;
    }
}
