namespace Anatomo.Shell.Language;

/// <summary>Prepares Devanagari for display: the vowel sign I is stored after its consonant but drawn before it.</summary>
public static class QVHindiReshape
{
    const char VowelSignI = '\u093F';

    /// <summary>Moves every vowel sign I back by one code unit, but not out of its word.</summary>
    public static string changeHindiGlyph(string text)
    {
        var units = text.ToCharArray();
        for (var i = 1; i < units.Length; i++)
        {
            if (units[i] == VowelSignI && units[i - 1] != ' ')
                (units[i - 1], units[i]) = (units[i], units[i - 1]);
        }
        return new string(units);
    }
}

/// <summary>The configuration record's name for <see cref="QVHindiReshape"/>.</summary>
public static class HindiReshape
{
    public static string changeHindiGlyph(string text) => QVHindiReshape.changeHindiGlyph(text);
}
