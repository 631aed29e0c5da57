/*
 * Picks the presentation form of each Arabic-script letter from its neighbours, and maps forms
 * back to plain letters. The static constructor expands the block table into two dictionaries,
 * which the methods afterwards only read. Apply looks letters up in one and asks
 * NeighbourFormCount whether each side joins; Remove needs only the other. Both expect reading
 * order, so PreparedText does its reversing around them.
 */
using System.Text;

namespace Anatomo.Runtime.Text;

/// <summary>Converts Arabic-script letters to their contextual presentation forms and back, both in reading order.</summary>
[ProcessWide]
static class ArabicForms
{
    const char Lam = '\u0644';
    const char Tatweel = '\u0640';
    const char FirstLamAlef = '\uFEF5';
    const string LigatureAlefs = "\u0622\u0623\u0625\u0627";

    // Unicode lists each letter's forms together, in the order isolated, final, initial, medial.
    static readonly (char FirstForm, string Letters, int FormCount)[] Blocks =
    [
        ('\uFE80', "\u0621", 1),
        ('\uFE81', "\u0622\u0623\u0624\u0625", 2),
        ('\uFE89', "\u0626", 4),
        ('\uFE8D', "\u0627", 2),
        ('\uFE8F', "\u0628", 4),
        ('\uFE93', "\u0629", 2),
        ('\uFE95', "\u062A\u062B\u062C\u062D\u062E", 4),
        ('\uFEA9', "\u062F\u0630\u0631\u0632", 2),
        ('\uFEB1', "\u0633\u0634\u0635\u0636\u0637\u0638\u0639\u063A\u0641\u0642\u0643\u0644\u0645\u0646\u0647", 4),
        ('\uFEED', "\u0648\u0649", 2),
        ('\uFEF1', "\u064A", 4),
        ('\uFB50', "\u0671", 2),
        ('\uFB52', "\u067B\u067E\u0680\u067A\u067F\u0679\u06A4\u06A6\u0684\u0683\u0686\u0687", 4),
        ('\uFB82', "\u068D\u068C\u068E\u0688\u0698\u0691", 2),
        ('\uFB8E', "\u06A9\u06AF\u06B3\u06B1", 4),
        ('\uFB9E', "\u06BA", 2),
        ('\uFBA4', "\u06C0", 2),
        ('\uFBA6', "\u06C1\u06BE", 4),
        ('\uFBAE', "\u06D2\u06D3", 2),
        ('\uFBD3', "\u06AD", 4),
        ('\uFBD7', "\u06C7\u06C6\u06C8", 2),
        ('\uFBDE', "\u06CB", 2),
        ('\uFBE4', "\u06D0", 4),
        ('\uFBFC', "\u06CC", 4),
    ];

    static readonly Dictionary<char, (char First, int Count)> formsOfLetter = [];
    static readonly Dictionary<char, string> lettersOfForm = [];

    static ArabicForms()
    {
        foreach (var (firstForm, letters, count) in Blocks)
        {
            for (int i = 0; i < letters.Length * count; i++)
            {
                char form = (char)(firstForm + i);
                // The isolated form comes first and TryAdd ignores the later ones. For U+0628 this
                // stores U+FE8F with count 4, while U+FE8F to U+FE92 all map back to it.
                formsOfLetter.TryAdd(letters[i / count], (form, count));
                lettersOfForm[form] = letters[i / count].ToString();
            }
        }

        for (int i = 0; i < LigatureAlefs.Length * 2; i++)
            lettersOfForm[(char)(FirstLamAlef + i)] = $"{Lam}{LigatureAlefs[i / 2]}";
    }

    public static bool IsLetter(char c) => formsOfLetter.ContainsKey(c);

    public static bool IsForm(char c) => lettersOfForm.ContainsKey(c);

    public static string Apply(string text)
    {
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (!formsOfLetter.TryGetValue(text[i], out var forms))
            {
                result.Append(text[i]);
                continue;
            }

            // Only a letter with four forms joins the one after it, so the previous neighbour must
            // have four; this letter needs just a final form.
            int joinsPrevious = forms.Count > 1 && NeighbourFormCount(text, i, -1) == 4 ? 1 : 0;
            // The alef must follow directly: with a mark between them, the two stay separate
            // letters.
            int alef = text[i] == Lam && i + 1 < text.Length ? LigatureAlefs.IndexOf(text[i + 1]) : -1;
            if (alef >= 0)
            {
                // Each ligature has an isolated and a final form. Plain alef is at index 3, which
                // gives U+FEFB, or U+FEFC after a joining letter.
                result.Append((char)(FirstLamAlef + 2 * alef + joinsPrevious));
                i++;
                continue;
            }

            // The two offsets add up to the form order: 0 isolated, 1 final, 2 initial, 3 medial.
            // A following letter with only two forms can still be joined to.
            int joinsNext = forms.Count == 4 && NeighbourFormCount(text, i, 1) > 1 ? 2 : 0;
            result.Append((char)(forms.First + joinsPrevious + joinsNext));
        }

        return result.ToString();
    }

    public static string Remove(string text)
    {
        var result = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            // A lam-alef ligature turns back into two letters, so the result can be longer than
            // the text.
            if (lettersOfForm.TryGetValue(c, out string? letters))
                result.Append(letters);
            else
                result.Append(c);
        }

        return result.ToString();
    }

    /// <summary>Vowel marks do not interrupt joining, so the neighbour is the nearest character that is not one.</summary>
    static int NeighbourFormCount(string text, int index, int step)
    {
        for (int i = index + step; i >= 0 && i < text.Length; i += step)
        {
            // Tatweel joins on both sides, like a four-form letter. A character outside the table
            // gives 0, which joins nothing.
            if (!Characters.IsMark(text[i]))
                return text[i] == Tatweel ? 4 : formsOfLetter.GetValueOrDefault(text[i]).Count;
        }

        return 0;
    }
}
