using System.Globalization;

namespace Anatomo.Runtime.Text;

/// <summary>The character classes that shaping and line breaking go by.</summary>
static class Characters
{
    const string NeverStartALine = "、。，．・：；？！）」』】〉》”’ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…,.:;?!)";
    const string NeverEndALine = "（「『【〈《“‘(";

    public static bool IsMark(char c) => char.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    public static bool IsInvisible(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.Control;

    public static bool IsRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') or '\u200F';

    /// <summary>Chinese and Japanese, which are written without spaces.</summary>
    public static bool IsIdeographic(char c) => c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    /// <summary>Whether the character belongs to the one before it and must stay in its font and on its line.</summary>
    public static bool Clings(char c) => IsMark(c) || IsInvisible(c) || char.IsLowSurrogate(c);

    public static bool CanBreakBetween(char before, char after)
    {
        if (after == ' ' || Clings(after))
            return false;
        if (before == ' ')
            return after is not ('!' or '?' or ':' or ';' or '»');
        if (NeverStartALine.Contains(after) || NeverEndALine.Contains(before))
            return false;
        return before is '-' or '\u200B' || IsIdeographic(before) || IsIdeographic(after);
    }
}
