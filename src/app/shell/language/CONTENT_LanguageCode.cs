/*
 * Works out language lists from the device's locale and the saved choice, and shares them through
 * static state. The list accessors go through Load, which fetches the template once and has
 * Initialize build both lists on the first call. The country's row gives the defaults, with the
 * device's language moved to the front. The picked list comes from preferences or, when nothing is
 * saved, from those defaults, and then loses codes the app does not offer.
 */
namespace Anatomo.Shell.Language;

/// <summary>Proposes languages from the device's locale, and keeps the list that the grown-up picked: one for all children.</summary>
public sealed class CONTENT_LanguageCode : Component
{
    /// <summary>The languages to propose in each country. The row "us" also serves countries that have none.</summary>
    public List<Item> countriesSerialized = [];

    const string FallbackLanguage = "en";
    const string FallbackCountry = "us";
    const string PreferenceKey = "languagesSetByUser";

    static CONTENT_LanguageCode? _instance;
    static bool hasInitialized;
    static Dictionary<string, List<string>> countries = [];
    static List<string>? _defaultLanguages;
    static List<string> languagesSetByUser = [];

    public static CONTENT_LanguageCode inst => Load();

    /// <summary>The codes that the language button steps through. Changes last only once <see cref="Save"/> is called.</summary>
    public static List<string> LanguagesSetByUser
    {
        get
        {
            Load();
            return languagesSetByUser;
        }
        set
        {
            // Load must come before the assignment: otherwise the first later read would run
            // Initialize and overwrite the new list.
            Load();
            languagesSetByUser = value;
        }
    }

    /// <summary>The device's language, then the others of its country.</summary>
    public static List<string>? DefaultLanguages
    {
        get
        {
            Load();
            return _defaultLanguages;
        }
    }

    public static string DefaultLanguage => DefaultLanguages?.PeekFront() ?? FallbackLanguage;

    /// <summary>
    /// Goes by country, not language; an unknown locale counts as "us" and so gives true.
    /// </summary>
    public static bool prefersFahrenheit => GetCountry() is "us" or "pw" or "ky" or "bz" or "bs";

    public static void Save() => Preferences.SetString(PreferenceKey, DashboardGetLanguagesSetByUser());

    public static string DashboardGetLanguagesSetByUser() => string.Join(',', LanguagesSetByUser);

    /// <summary>The device's language when the app offers it, else English.</summary>
    public static string GetDeviceLanguage()
    {
        // Lower case is needed because LanguageOf compares ordinally with lower-case prefixes.
        var code = LanguageOf(ExternalAndroid.deviceLanguage?.ToLowerInvariant() ?? "");
        return IsSupported(code) ? code : FallbackLanguage;
    }

    /// <summary>
    /// Takes the last part, so "en_US" gives "us" and "zh_Hant_TW" gives "tw".
    /// </summary>
    public static string GetCountry() => ExternalAndroid.deviceLanguage?.Split('_')[^1].ToLowerInvariant() ?? FallbackCountry;

    static CONTENT_LanguageCode Load()
    {
        _instance ??= Templates.Find("Language Code")!.Get<CONTENT_LanguageCode>()!;
        Initialize(_instance.countriesSerialized);
        return _instance;
    }

    static void Initialize(List<Item> rows)
    {
        if (hasInitialized)
            return;
        // Set before the work, so a nested call would return at once.
        hasInitialized = true;
        countries = rows.ToDictionary(row => row.Key, row => row.String);
        var ofCountry = countries.GetValueOrDefault(GetCountry()) ?? countries.GetValueOrDefault(FallbackCountry);
        // Copies the row, since ProposeFirst reorders the list and would otherwise change the
        // template's own data.
        _defaultLanguages = ofCountry is { Count: > 0 } ? [.. ofCountry] : null;
        ProposeFirst(GetDeviceLanguage());

        languagesSetByUser = Preferences.Has(PreferenceKey)
            ? [.. Preferences.GetString(PreferenceKey).Split(',')]
            : [.. _defaultLanguages ?? []];
        // Splitting an empty saved text yields one empty entry, not an empty list, so both cases
        // need turning into "en".
        if (languagesSetByUser.Count == 0)
            languagesSetByUser.Add(FallbackLanguage);
        else if (languagesSetByUser[0].Length == 0)
            languagesSetByUser[0] = FallbackLanguage;
        languagesSetByUser.RemoveAll(code => !IsSupported(code));
    }

    static void ProposeFirst(string deviceLanguage)
    {
        var code = IsSupported(deviceLanguage) ? deviceLanguage : deviceLanguage[..2];
        if (!IsSupported(code))
        {
            Log.Info("Invalid Device Language: " + code);
            return;
        }
        _defaultLanguages ??= [];
        // Removing first avoids listing the code twice: "es" turns [en, es] into [es, en].
        _defaultLanguages.Remove(code);
        _defaultLanguages.PushFront(code);
    }

    /// <summary>
    /// Order matters: "fil" must be caught before the two-letter cut makes it "fi", and the
    /// traditional Chinese locales before plain "zh". So "zh_tw" gives "zh-hant" and "zh_cn" gives
    /// "zh-hans".
    /// </summary>
    static string LanguageOf(string locale)
    {
        if (StartsWithAny(locale, "fil"))
            return "tl";
        if (StartsWithAny(locale, "iw"))
            return "he";
        if (StartsWithAny(locale, "zh_tw", "zh_hk", "zh_mo", "zh_hant"))
            return "zh-hant";
        if (StartsWithAny(locale, "zh"))
            return "zh-hans";
        return locale.Length > 2 ? locale[..2] : locale;
    }

    static bool StartsWithAny(string text, params string[] starts) => starts.Any(start => text.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// Ignores case, and is false for languages that the configuration hides.
    /// </summary>
    static bool IsSupported(string code) => DATA_LanguageName.inst.isLanguageSupportedInProject(code);

    public sealed class Item
    {
        /// <summary>The country code in lower case, such as "us".</summary>
        public string Key = "";

        /// <summary>Language codes, the most spoken first.</summary>
        public List<string> String = [];
    }
}
