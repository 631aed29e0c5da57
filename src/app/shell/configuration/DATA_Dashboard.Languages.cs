namespace Anatomo.Shell.Configuration;

// Texts and artwork by language. Artwork loads at once, by catalog key, and is null when there is none.
public partial class DATA_Dashboard
{
    /// <summary>Prepares a text for display, always reversing Hebrew.</summary>
    public static string ProcessTranslation(string language, string translation) =>
        QVTranslationManager.ProcessTranslation(language, translation, reverseHebrew: true);

    public static string Reverse(string text) => QVTranslationManager.Reverse(text);

    public static bool validLanguage(string code) => DATA_LanguageName.inst.isLanguageSupportedInProject(code);

    public static SceneObject? ObjectTemplateForLanguage(string code, string name) => ProjectResource<SceneObject>(code, name);

    public static VectorArt? ProjectSVGForLanguage(string code, string name) => ProjectResource<VectorArt>(code, name);

    public static VectorArt? SVGForLanguage(string code, string name) => Catalog.LoadNow<VectorArt>($"{code}.lproj/{name}");

    public static VectorArt? SVGForLanguageDeprecated(string code, string name) =>
        Catalog.LoadNow<VectorArt>($"DashboardTranslations/{code}/{name}");

    static T? ProjectResource<T>(string code, string name) where T : class =>
        Catalog.LoadNow<T>($"AppTranslationObjects/{code}.lproj/{name}") ?? Catalog.LoadNow<T>($"AppTranslations/{code}.lproj/{name}");
}
