/*
 * Assigns a level to each UTF-16 unit and puts shaped runs into screen order. Shaper calls Levels
 * on a line, cuts it where the level or font changes, shapes the pieces and passes them to
 * Reorder. Levels lets Classify settle numbers and marks first, because neutrals take their
 * direction from the result.
 */
namespace Anatomo.Runtime.Text;

/// <summary>
/// The implicit part of the Unicode bidirectional algorithm: enough for numbers and Latin names inside Arabic or Hebrew
/// sentences and the other way round. Odd levels run right to left.
/// </summary>
static class Bidi
{
    enum Kind { Neutral, Left, Right, Number }

    public static bool StartsRightToLeft(string text) =>
        text.Select(KindOf).FirstOrDefault(kind => kind is Kind.Left or Kind.Right) == Kind.Right;

    public static int[] Levels(string text, bool rightToLeft)
    {
        Kind paragraph = rightToLeft ? Kind.Right : Kind.Left;
        Kind[] kinds = Classify(text, paragraph);
        int[] levels = new int[text.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            Kind kind = kinds[i];
            if (kind == Kind.Neutral)
            {
                // A neutral between two equal directions takes that direction, otherwise the
                // paragraph's. The array keeps it as Neutral, so a row of neutrals all see the
                // same neighbours.
                Kind before = NearestDirection(kinds, i, -1, paragraph);
                kind = before == NearestDirection(kinds, i, 1, paragraph) ? before : paragraph;
            }

            levels[i] = kind switch
            {
                Kind.Right => 1,
                Kind.Left when !rightToLeft => 0,
                _ => 2,
            };
        }

        return levels;
    }

    /// <summary>Rearranges runs from reading order into left-to-right screen order.</summary>
    public static void Reorder(List<GlyphRun> runs)
    {
        // The higher level goes first, so that its runs are turned twice and keep their order.
        // With levels A2 B2 C1, the first pass gives B A C and the second C A B.
        for (int level = 2; level >= 1; level--)
        {
            for (int start = 0; start < runs.Count; start++)
            {
                int end = start;
                while (end < runs.Count && runs[end].Level >= level)
                    end++;
                runs.Reverse(start, end - start);
                // The run at end is already known to be below this level, so the loop's increment
                // can skip it.
                start = end;
            }
        }
    }

    static Kind[] Classify(string text, Kind paragraph)
    {
        var kinds = new Kind[text.Length];
        Kind lastStrong = paragraph;
        for (int i = 0; i < text.Length; i++)
        {
            Kind kind = i > 0 && Characters.IsMark(text[i]) ? kinds[i - 1] : KindOf(text[i]);
            // Digits after left-to-right text simply continue it. The paragraph's direction stands
            // in until a strong character appears.
            if (IsPartOfNumber(text, i))
                kind = lastStrong == Kind.Left ? Kind.Left : Kind.Number;
            else if (kind is Kind.Left or Kind.Right)
                lastStrong = kind;
            kinds[i] = kind;
        }

        return kinds;
    }

    static Kind KindOf(char c)
    {
        if (char.IsDigit(c))
            return Kind.Number;
        if (char.IsLetter(c) || c is '\u200E' or '\u200F')
            return Characters.IsRightToLeft(c) ? Kind.Right : Kind.Left;
        return Kind.Neutral;
    }

    static bool IsPartOfNumber(string text, int i)
    {
        bool afterDigit = i > 0 && char.IsDigit(text[i - 1]);
        bool beforeDigit = i + 1 < text.Length && char.IsDigit(text[i + 1]);
        // The point in "3.14" belongs to the number, but the one ending "in 3." does not.
        return char.IsDigit(text[i])
            || (afterDigit && text[i] is ('%' or '°'))
            || (afterDigit && beforeDigit && ".,:/-".Contains(text[i]));
    }

    static Kind NearestDirection(Kind[] kinds, int from, int step, Kind paragraph)
    {
        for (int i = from; i >= 0 && i < kinds.Length; i += step)
        {
            // A number counts as right-to-left here, so a space between a Hebrew word and "12"
            // gets level 1.
            if (kinds[i] != Kind.Neutral)
                return kinds[i] == Kind.Left ? Kind.Left : Kind.Right;
        }

        return paragraph;
    }
}
