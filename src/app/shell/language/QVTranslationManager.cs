using System.Globalization;

namespace Anatomo.Shell.Language;

/// <summary>Turns keys into the texts of a language. A table loads when first asked for; until then a key is its own text.</summary>
public static class QVTranslationManager
{
    public const string kFolderAndFile = ".lproj/Localizable";

    static readonly Dictionary<string, Dictionary<string, string>> _allLanguages = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, CultureInfo> _cultureInfo = [];

    /// <summary>The load of that language's table is over, even if it found nothing.</summary>
    public static event Action<string>? TranslationLoaded;

    /// <summary>The language's table, which stays empty until <see cref="TranslationLoaded"/>.</summary>
    public static IReadOnlyDictionary<string, string> updateCurrentLanguage(string languageCode) =>
        _allLanguages.GetValueOrDefault(languageCode) ?? StartLoading(languageCode);

    /// <summary>With <paramref name="processRTL"/> the text comes prepared for display; a key without a text comes back as it is.</summary>
    public static string translate(string key, string language, bool processRTL = true, bool reverseHebrew = true)
    {
        if (!updateCurrentLanguage(language).TryGetValue(key, out string? text))
            return key;
        return processRTL ? ProcessTranslation(language, text, reverseHebrew) : text;
    }

    public static bool hasTranslationFor(string key, string language) => updateCurrentLanguage(language).ContainsKey(key);

    /// <summary>Like <see cref="hasLanguageLoaded"/>, but also sets the load going.</summary>
    public static bool hasLanguage(string language) => updateCurrentLanguage(language).Count > 0;

    public static bool hasLanguageLoaded(string language) => _allLanguages.GetValueOrDefault(language) is { Count: > 0 };

    /// <summary>Prepares a text for display: see <see cref="PreparedText"/>.</summary>
    public static string ProcessTranslation(string language, string translation, bool reverseHebrew) => language switch
    {
        "ar" or "fa" or "ug" or "ur" => PreparedText.ShapeReversedArabic(Reverse(translation)),
        "hi" or "bn" or "pa" => QVHindiReshape.changeHindiGlyph(translation),
        "he" when reverseHebrew => Reverse(translation),
        _ => translation,
    };

    public static bool isRTLLanguage(string language) => language is "ar" or "fa" or "ug" or "ur" or "he";

    public static string Reverse(string text) => PreparedText.Reverse(text);

    /// <summary>Null, with a log line, for a code that the system does not know.</summary>
    public static CultureInfo? textInfoFor(string language)
    {
        if (_cultureInfo.TryGetValue(language, out CultureInfo? known))
            return known;
        try
        {
            return _cultureInfo[language] = CultureInfo.GetCultureInfo(language, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            Log.Info("No culture information for: " + language);
            return null;
        }
    }

    /// <summary>Reads a table's text at once.</summary>
    public static TextAsset? resourceTextAsset(string prependPath, string languageCode) =>
        Catalog.LoadNow<TextAsset>(prependPath + languageCode + kFolderAndFile);

    static Dictionary<string, string> StartLoading(string languageCode)
    {
        var table = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        _allLanguages[languageCode] = table;
        Catalog.Load<TextAsset>(languageCode + kFolderAndFile).Then(asset =>
        {
            foreach (var entry in TranslationTable.Parse(asset?.Text ?? ""))
                table[entry.Key] = entry.Text;
            TranslationLoaded?.Invoke(languageCode);
        });
        return table;
    }
}
