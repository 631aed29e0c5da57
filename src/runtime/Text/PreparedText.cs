namespace Anatomo.Runtime.Text;

/// <summary>
/// Translations reach the screen "prepared": right-to-left text reversed, Arabic in presentation forms, and the Devanagari
/// vowel sign I ahead of its consonant. This class does the right-to-left part of that, and undoes all of it for the shaper.
/// </summary>
public static class PreparedText
{
    const char VowelSignI = '\u093F';

    /// <summary>The UTF-16 code units in reverse order.</summary>
    public static string Reverse(string text) => string.Create(text.Length, text, static (reversed, source) =>
    {
        source.CopyTo(reversed);
        reversed.Reverse();
    });

    /// <summary>Gives the Arabic-script letters of an already reversed text their presentation forms, lam-alef included.</summary>
    public static string ShapeReversedArabic(string reversed) => Reverse(ArabicForms.Apply(Reverse(reversed)));

    /// <summary>Prepares a right-to-left text that is in reading order; any other text is returned as it is.</summary>
    public static string FromRightToLeft(string text) => HasRightToLeft(text) ? Reverse(ArabicForms.Apply(text)) : text;

    /// <summary>The same, broken at spaces into lines of at most <paramref name="charactersPerLine"/> characters.</summary>
    public static string FromRightToLeft(string text, int charactersPerLine)
    {
        float[] widths = [.. text.Select(c => Characters.IsMark(c) ? 0f : 1f)];
        var lines = LineBreaker.Break(text, widths, Math.Max(1, charactersPerLine)).Select(line => text[line]);
        return FromRightToLeft(string.Join('\n', lines));
    }

    /// <summary>The text as it was written, in reading order.</summary>
    public static string Restore(string prepared)
    {
        if (prepared.Contains(VowelSignI))
            return RestoreVowelSigns(prepared);

        bool neverPrepared = prepared.Any(ArabicForms.IsLetter) && !prepared.Any(ArabicForms.IsForm);
        return HasRightToLeft(prepared) && !neverPrepared ? ArabicForms.Remove(Reverse(prepared)) : prepared;
    }

    internal static bool HasRightToLeft(string text) => text.Any(Characters.IsRightToLeft);

    static string RestoreVowelSigns(string prepared)
    {
        char[] units = prepared.ToCharArray();
        for (int i = units.Length - 2; i >= 0; i--)
        {
            if (units[i] == VowelSignI && CarriesVowelSigns(units[i + 1]))
                (units[i], units[i + 1]) = (units[i + 1], units[i]);
        }

        return new string(units);
    }

    static bool CarriesVowelSigns(char c) => c is (>= '\u0915' and <= '\u0939') or '\u093C' or (>= '\u0958' and <= '\u095F');
}
