/*
 * Covers the path of a text from its table file to the screen: parsing, loading, the choice of
 * language and the reordering of scripts that are not drawn in the order they are written. Tables
 * load in the background of the game's steps, so a test either calls App.Preload first or steps
 * before it expects a translation. The last tests run the content check, TranslationRule, on small
 * tables and scene data and compare its complete list of faults.
 */
using Anatomo.Dev.Checks;

namespace Anatomo.Tests.Shell;

public class LanguageTests : GameTest
{
    /// <summary>
    /// A null text means the line yields no entry. Quotes and semicolons are stripped from the end
    /// of a value and backslashes are kept, so say \"hi\" loses its last quote but not the
    /// backslash before it.
    /// </summary>
    [Theory]
    [InlineData("\"Key\" = \"a=b\";", "a=b")]
    [InlineData("\"Key\" = \"Hola\";\r\n", "Hola")]
    [InlineData("// a comment\n\"Key\" = \"\";;", "")]
    [InlineData("\"Key\" = \"say \\\"hi\\\"\";", "say \\\"hi\\")]
    [InlineData("\"Key\" =\n= \"text\";", null)]
    public void TablesAreReadLineByLine(string table, string? text) =>
        Assert.Equal(text is null ? [] : [("Key", text)], TranslationTable.Parse(table).Select(entry => (entry.Key, entry.Text)));

    [Fact]
    public void AKeyStandsInUntilItsTableHasLoaded()
    {
        List<string> loaded = [];
        QVTranslationManager.TranslationLoaded += loaded.Add;
        // This first request starts the load and returns the key itself. The table is there only
        // after a step.
        Assert.Equal("allow_button", QVTranslationManager.translate("allow_button", "fr"));
        Assert.False(QVTranslationManager.hasLanguage("xx"));
        Step();

        Assert.Equal("Autoriser", QVTranslationManager.translate("allow_button", "FR"));
        // TranslationLoaded is raised for "xx" too, although it has no table, so the event means
        // that loading ended and not that it succeeded.
        Assert.Equal(["fr", "xx"], loaded);
        Assert.False(QVTranslationManager.hasLanguageLoaded("xx"));
    }

    /// <summary>
    /// The Arabic row turns four letters into three glyphs in drawing order, because lam and alef
    /// join into one. Latin letters in an Arabic text keep their order.
    /// </summary>
    [Theory]
    [InlineData("he", true, "abc", "cba")]
    [InlineData("he", false, "abc", "abc")]
    [InlineData("AR", true, "abc", "abc")]
    [InlineData("ar", false, "\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("hi", true, "\u0915\u093F\u093F  \u093F\u0915", "\u093F\u093F\u0915  \u093F\u0915")]
    public void TextsArePreparedByLanguage(string language, bool reverseHebrew, string text, string prepared) =>
        Assert.Equal(prepared, QVTranslationManager.ProcessTranslation(language, text, reverseHebrew));

    [Fact]
    public void EveryShippedTextReachesTheShaperAsItWasWritten()
    {
        // Without the preload translate would return keys, and the comparison below would fail.
        App.Preload();
        foreach (var language in DATA_LanguageName.inst.Languages.Keys)
        {
            Assert.NotNull(QVTranslationManager.textInfoFor(language));
            foreach (var (key, written) in QVTranslationManager.updateCurrentLanguage(language))
                Assert.Equal(written, PreparedText.Restore(QVTranslationManager.translate(key, language)));
        }
        Assert.Null(QVTranslationManager.textInfoFor("qq-nowhere"));
    }

    /// <summary>
    /// An old code such as "iw" is read as "he", and a locale without a match gives "en,es,fr". A
    /// stored list wins over the locale and loses its unknown codes, even if nothing is left; the
    /// language is then "en".
    /// </summary>
    [Theory]
    [InlineData("iw_IL", null, "he,ar,en")]
    [InlineData("fr_CH", null, "fr,de,it,en")]
    [InlineData("zh", null, "zh-hans,en,es,fr")]
    [InlineData("zh_TW", null, "en,es,fr")]
    [InlineData("fil_PH", null, "en,es,fr")]
    [InlineData(null, null, "en,es,fr")]
    [InlineData("de_DE", ",es,xx", "en,es")]
    [InlineData("de_DE", "xx,yy", "")]
    public void TheListComesFromTheStoreOrElseTheLocale(string? locale, string? stored, string list)
    {
        Host.Game.Devices.Locale = locale;
        if (stored is not null)
            Preferences.SetString("languagesSetByUser", stored);

        Assert.Equal(list, CONTENT_LanguageCode.DashboardGetLanguagesSetByUser());
        Assert.Equal(list.Length > 0 ? list.Split(',')[0] : "en", QVSettingsManager.sharedInstance.language());
    }

    [Fact]
    public void HiddenLanguagesAreMatchedAsPartsOfATextAndByPlatform()
    {
        // The platform decides which exclusion list applies besides the common one: "ru" goes on
        // Android, while "ja", excluded for iOS, stays.
        Host.Restart(Platform.Android);
        Make<DATA_Dashboard>(record =>
            (record.excludeLanguageAll, record.excludeLanguageAndroid, record.excludeLanguageIOS) = (["pt-br"], ["ru"], ["ja"]));
        Assert.Equal("en es fr de it ar he hi ja zh-hans", string.Join(' ', DATA_LanguageName.inst.Languages.Keys));
    }

    [Theory]
    [InlineData("\u0939\u093F\u0902  \u0915\u093F", "\u093F\u0939\u0902  \u093F\u0915")]
    [InlineData("\u0915\u093F\u093F", "\u093F\u093F\u0915")]
    [InlineData("a \u093F\u0915", "a \u093F\u0915")]
    public void TheVowelSignMovesBackOneUnitWithinItsWord(string stored, string drawn) =>
        Assert.Equal(drawn, HindiReshape.changeHindiGlyph(stored));

    [Fact]
    public void ArtworkOfALanguageIsLookedForInBothFolders()
    {
        Assert.Equal("disc", DATA_Dashboard.ProjectSVGForLanguage("fr", "Logo")?.Name);
        Assert.Equal("bar", DATA_Dashboard.ProjectSVGForLanguage("de", "Logo")?.Name);
        Assert.Null(DATA_Dashboard.ProjectSVGForLanguage("ja", "Logo"));
    }

    [Fact]
    public void TheContentCheckFindsMissingKeysClashesAndUndrawableCharacters()
    {
        // B is reported at its line in en, where it exists, since es has no line to point to.
        var faults = TranslationRule.CheckTables([Table("en", "A = a\nB = b"), Table("es", "A = \U0010FFFD\na = other")]);
        Assert.Equal(
            [
                "en:2: The key \"B\" is missing from es.",
                "es:1: No installed font has a glyph for U+10FFFD.",
                "es:2: \"a\" already has another text (keys ignore case).",
            ],
            faults);

        static TranslationRule.Table Table(string file, string text) => new(file, [.. TranslationTable.Parse(text)]);
    }

    [Fact]
    public void TheContentCheckHoldsEachScriptsTypographyAndTheOriginalsExclamations()
    {
        const string English = "Hi = \"Hello!\"\nAge = \"Which year?\"\nLobe = \"Earlobe\"\nPlus = \"T-cells\"";
        // The Japanese table passes: its full-width "！" matches the English "!", and a question
        // may end in a full stop, as only exclamation marks are compared. The hyphen in "T-cells"
        // is a fault in Hebrew alone.
        var faults = TranslationRule.CheckTables(
        [
            Table("en", English),
            Table("fr", "Hi = \"Salut !\"\nAge = \"Quelle année ?\"\nLobe = \"Lobe de l'oreille\"\nPlus = \"Lymphocytes T\""),
            Table("he", "Hi = \"שלום\"\nAge = \"איזו שנה?\"\nLobe = \"תנוך\"\nPlus = \"שריר דו-ראשי\""),
            Table("ja", "Hi = \"こんにちは！\"\nAge = \"生まれた年を入力してください。\"\nLobe = \"耳たぶ\"\nPlus = \"T細胞\""),
        ]);
        Assert.Equal(
            [
                "fr:3: Write the apostrophe as ’.",
                "he:1: \"Hi\" ends with \"!\" in en.",
                "he:4: Join Hebrew words with the maqaf ־, not a hyphen.",
            ],
            faults);

        static TranslationRule.Table Table(string file, string text) => new(file, [.. TranslationTable.Parse(text)]);
    }

    [Fact]
    public void TheContentCheckFindsUnknownKeysInSceneData()
    {
        var scene = SceneBuilder.Build(DataNode.Parse("""
            - { name: Known, components: [{ DATA_Dashboard: { appTitleKey: app_title } }] }
            - { name: Unknown, components: [{ DATA_Dashboard: { appTitleKey: NO_SUCH_KEY } }] }
            """, "scene.yaml"));
        Assert.Equal(["scene.yaml:2: Unknown translation key \"NO_SUCH_KEY\"."], new TranslationRule().CheckObjects(scene));
    }

    [Fact]
    public void ASceneOpenedDirectlyShowsTextsAndNotKeysFromItsFirstFrame()
    {
        Host.Game.Devices.Locale = "ja_JP";
        // The scene is opened without App.Preload or a login, so opening it must load the texts
        // and supply a temporary user.
        Open("Translations");
        Assert.StartsWith("このアプリ", Find<CanvasText>().Text);
        Assert.True(QVUserData.currentUserIsTemporaryUser);
    }
}
