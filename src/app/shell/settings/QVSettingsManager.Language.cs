/*
 * Keeps the scene's list of language codes and a position in it. ChooseFirstLanguage builds the
 * list at creation, and OnStarted looks up the stored code again and announces the result. The
 * public ways to change the language all end in changeToLanguage by index, which stores the code
 * and sets the text layout before it tells listeners.
 */
namespace Anatomo.Shell.Settings;

// The language: one of the list that the grown-up picked, as that list stood when the scene was loaded.
public partial class QVSettingsManager
{
    const string FallbackLanguage = "en";
    const string PickedLanguageKey = "PickedLanguage";

    string[]? _languages;
    int _languageItr;

    public delegate void QVSettingsManagerLanguageEvent(QVSettingsManager manager, string languageCode, bool byUser);

    public static event QVSettingsManagerLanguageEvent? LanguageChanged;

    public string language() => _languages?.ElementAtOrDefault(_languageItr) ?? FallbackLanguage;

    /// <summary>An index outside the list is ignored.</summary>
    public void changeToLanguage(int index, bool byUser)
    {
        if (_languages?.ElementAtOrDefault(index) is not { } code)
            return;
        _languageItr = index;
        setProperty(kUserLanguageSettingKey, code);
        TextLayout.Language = code;
        LanguageChanged?.Invoke(this, code, byUser);
    }

    /// <summary>A code that is not in the list announces the current language again.</summary>
    public void changeToLanguage(string code, bool byUser)
    {
        matchLanguageIteratorToLanguage(code);
        changeToLanguage(_languageItr, byUser);
    }

    /// <summary>The child's choice of any supported language. One outside the grown-up's list joins only this child's.</summary>
    public void pickLanguage(string code)
    {
        // The code has to join the list first, or the switch below would not find it and would
        // only announce the current language again.
        Offer(code);
        if (!CONTENT_LanguageCode.LanguagesSetByUser.Contains(code))
            setProperty(PickedLanguageKey, code);
        changeToLanguage(code, true);
    }

    public void changeToNextLanguage()
    {
        // Wraps round: in a list of three, position 2 gives 3 % 3 = 0.
        if (_languages is not null)
            changeToLanguage((_languageItr + 1) % _languages.Length, true);
    }

    public void toggleLanguage() => changeToNextLanguage();

    void ChooseFirstLanguage()
    {
        var codes = CONTENT_LanguageCode.DashboardGetLanguagesSetByUser();
        _languages = codes.Length > 0 ? codes.Split(',') : [FallbackLanguage];
        // True means that a language is stored, not that it was found. A stored code missing from
        // the list leaves the position at 0, the first language.
        if (!MoveToStoredLanguage())
            changeToLanguage(CONTENT_LanguageCode.DefaultLanguage, false);
    }

    void Offer(string code)
    {
        // A missing list counts as containing the code, so nothing is added and the list is not
        // null where it is extended below.
        var isListed = _languages?.Contains(code, StringComparer.OrdinalIgnoreCase) ?? true;
        if (!isListed && DATA_LanguageName.inst.isLanguageSupportedInProject(code))
            _languages = [.. _languages!, code];
    }

    bool MoveToStoredLanguage()
    {
        if (!IsStored(kUserLanguageSettingKey))
            return false;
        var stored = getPropertyString(kUserLanguageSettingKey);
        // Only a code that the child picked from outside the list, and still uses, is added again.
        // With the list "en,fr" and a supported pick "de", the list becomes en, fr, de and the
        // position 2.
        if (IsStored(PickedLanguageKey) && getPropertyString(PickedLanguageKey) == stored)
            Offer(stored);
        matchLanguageIteratorToLanguage(stored);
        return true;
    }

    void matchLanguageIteratorToLanguage(string code)
    {
        if (_languages is null)
        {
            Log.Error("matchLanguageIteratorToLanguage: _languages is null", this);
            return;
        }
        var index = Array.FindIndex(_languages, entry => entry.Equals(code, StringComparison.OrdinalIgnoreCase));
        // An unknown code gives -1, which is dropped so that the position stays valid.
        if (index >= 0)
            _languageItr = index;
    }
}
