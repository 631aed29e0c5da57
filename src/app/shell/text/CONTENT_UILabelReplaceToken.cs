namespace Anatomo.Shell.Text;

/// <summary>A label whose translation has blanks to fill. Unless every piece is translated, all of it is shown in English.</summary>
public sealed class CONTENT_UILabelReplaceToken : CONTENT_UILabel
{
    const string AppNameToken = "<<name of app>>";

    /// <summary>Also fills in the app's title where the translation asks for its name.</summary>
    public bool searchForHardcodedTokens = true;

    /// <summary>Applied in order.</summary>
    public List<TokenReplacement> tokenReplacements = [];

    public string languageUsed
    {
        get
        {
            var language = chosenLanguage;
            var isComplete = has(_text)
                && (!searchForHardcodedTokens || has(appTitleKey))
                && (!translate || tokenReplacements.TrueForAll(replacement => has(replacement.replaceWith)));
            return isComplete ? language : "en";

            bool has(string key) => QVTranslationManager.hasTranslationFor(key, language);
        }
    }

    static string appTitleKey => DATA_Dashboard.Instance.appTitleKey;

    public override string translation()
    {
        var language = languageUsed;
        var assembled = plain(_text);
        foreach (var replacement in tokenReplacements.Where(replacement => replacement.token != ""))
            assembled = assembled.Replace(replacement.token, translate ? plain(replacement.replaceWith) : replacement.replaceWith);
        if (searchForHardcodedTokens)
            assembled = assembled.Replace(AppNameToken, plain(appTitleKey));
        return QVTranslationManager.ProcessTranslation(language, assembled, true);

        string plain(string key) => QVTranslationManager.translate(key, language, false, false);
    }

    public sealed class TokenReplacement
    {
        /// <summary>The text to find.</summary>
        public string token = "";

        /// <summary>The key of the translation that takes its place.</summary>
        [TranslationKey]
        public string replaceWith = "";
    }
}
