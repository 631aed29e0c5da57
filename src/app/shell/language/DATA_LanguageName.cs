namespace Anatomo.Shell.Language;

/// <summary>The languages that the app offers, each under the name it gives itself.</summary>
public sealed class DATA_LanguageName : Component
{
    /// <summary>A note for translators; the app does not read it.</summary>
    public string TranslationsFolder = "";

    /// <summary>The languages in the order they are listed to the user. Codes must be unique.</summary>
    public List<Data> Serialized = [];

    OrderedDictionary<string, string>? languages;

    public static DATA_LanguageName inst
    {
        get
        {
            var table = Templates.Find("Data_LanguageName")!.Get<DATA_LanguageName>()!;
            table.Initialize();
            return table;
        }
    }

    /// <summary>Names by code, in row order, less the languages that the configuration hides.</summary>
    public IReadOnlyDictionary<string, string> Languages
    {
        get
        {
            Initialize();
            return languages!;
        }
    }

    /// <summary>Whether any of the texts holds the code, even as a part of itself.</summary>
    public static bool containsInArray(string[]? array, string code) => array?.Any(text => text.Contains(code)) ?? false;

    /// <summary>Builds <see cref="Languages"/> once, and starts loading every offered language's table.</summary>
    public void Initialize()
    {
        if (languages is not null)
            return;
        var hidden = DATA_Dashboard.Instance.excludeLanguageIngame;
        languages = new(StringComparer.OrdinalIgnoreCase);
        foreach (var row in Serialized.Where(row => !containsInArray(hidden, row.Key)))
        {
            languages.Add(row.Key, row.Name);
            QVTranslationManager.updateCurrentLanguage(row.Key);
        }
    }

    public bool isLanguageSupportedInProject(string code) => Languages.ContainsKey(code);

    public void PrintList() => Log.Info("languages:" + Languages.Keys.ContentToString(","));

    /// <summary>For whoever trims a font: writes out the characters that the names need.</summary>
    public void WriteLanguageNames() =>
        UserFiles.TryWriteText(UserFiles.PathOf("Fonts/Language Names.txt"), string.Concat(Serialized.Select(row => row.Name)));

    public sealed class Data
    {
        /// <summary>The language code, such as "en" or "zh-hans".</summary>
        public string Key = "";

        /// <summary>The language's name in that language.</summary>
        public string Name = "";
    }
}
