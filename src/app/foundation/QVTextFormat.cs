/*
 * Wraps text greedily for display with a fixed character count per line. wordWrap takes the tokens
 * of Explode in order, adds each to the current line while it fits, and otherwise starts a new
 * line. Joined together, the tokens give back the input exactly, so only wordWrap drops blanks or
 * adds breaks.
 */
using System.Text;

namespace Anatomo.Foundation;

public static class QVTextFormat
{
    public static readonly char[] splitChars = [' ', '-', '\t'];

    /// <summary>Breaks a text into lines of at most <paramref name="width"/> characters; lines past the limit are dropped.</summary>
    public static string wordWrap(string str, int width, int maxLines = int.MaxValue, bool insertDashes = false)
    {
        var text = new StringBuilder();
        var (length, lines) = (0, 1);
        foreach (var word in Explode(str, splitChars))
        {
            var token = word;
            if (length + token.Length > width)
            {
                if (length > 0)
                {
                    // Counted before the break is written, so a text cut off here has no trailing
                    // line break.
                    if (++lines > maxLines)
                        return text.ToString();
                    text.AppendLine();
                    length = 0;
                }
                while (token.Length > Math.Max(width, 1))
                {
                    // One column is kept for the dash, even when none is inserted: at width 5,
                    // "abcdefgh" becomes "abcd" and "efgh". The minimum of 1 makes the token
                    // shrink on each pass.
                    var cut = Math.Max(width - 1, 1);
                    text.Append(token, 0, cut);
                    if (++lines > maxLines)
                        return text.ToString();
                    text.AppendLine(insertDashes ? "-" : "");
                    token = token[cut..];
                }
                // A blank that caused the wrap becomes empty here, so it does not indent the new
                // line.
                token = token.TrimStart();
            }
            text.Append(token);
            length += token.Length;
        }
        return text.ToString();
    }

    /// <summary>White space becomes a token of its own; any other separator stays on the word before it.</summary>
    public static List<string> Explode(string str, char[] splitChars)
    {
        List<string> tokens = [];
        var start = 0;
        for (int at; (at = str.IndexOfAny(splitChars, start)) >= 0; start = at + 1)
            tokens.AddRange(char.IsWhiteSpace(str[at]) ? [str[start..at], str[at].ToString()] : [str[start..(at + 1)]]);
        tokens.Add(str[start..]);
        return tokens;
    }
}
