/*
 * Reworks file names, paths and identifiers, wraps log text in colour tags, and offers the boolean
 * operators as methods. The path methods cut at the last slash, so GetPathDirectory followed by
 * GetPathFilename gives the whole path again. The log colours all end in logTextColorName, so the
 * tag's form is decided in one place. Only Random depends on more than its arguments: it draws
 * from the shared Rng and so advances its sequence.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Anatomo.Foundation;

/// <summary>The app's extension library. This file: texts, log colouring and flags.</summary>
public static partial class QVBasicExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? self) => string.IsNullOrEmpty(self);

    public static string TrimFileExtension(this string filenameWithExtension)
    {
        // Only the last extension goes: "a.tar.gz" becomes "a.tar".
        var point = filenameWithExtension.LastIndexOf('.');
        return point < 0 ? filenameWithExtension : filenameWithExtension[..point];
    }

    /// <summary>
    /// Without a slash the index is -1, so the slice starts at 0 and the whole text comes back.
    /// </summary>
    public static string GetPathFilename(this string pathAndFilename) => pathAndFilename[(pathAndFilename.LastIndexOf('/') + 1)..];

    /// <summary>Everything up to and including the last slash.</summary>
    public static string GetPathDirectory(this string pathAndFilename) => pathAndFilename[..(pathAndFilename.LastIndexOf('/') + 1)];

    /// <summary>Removes one leading occurrence of <paramref name="trim"/>.</summary>
    public static string TrimStart(this string self, string trim) =>
        self.StartsWith(trim, StringComparison.Ordinal) ? self[trim.Length..] : self;

    /// <summary>"_myHTMLParser" becomes "My HTML Parser".</summary>
    public static string SpaceSplitCamelCase(this string str)
    {
        // The acronym pass must come first. Run after the other one, it would match the space just
        // put into "my Parser" and double it.
        var words = EndOfAcronym().Replace(TrimStart(str, "_"), "$1 $2");
        words = EndOfWord().Replace(words, "$1 $2");
        // A lone "_" leaves nothing, and words[0] would then throw.
        return words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
    }

    /// <summary>Scrambles a text, or unscrambles it with the same key. It hides nothing from a determined reader.</summary>
    public static string XOREncryptDecrypt(this string str, string encryptionKey)
    {
        // An empty key would make the remainder below divide by zero.
        ArgumentException.ThrowIfNullOrEmpty(encryptionKey);
        // The key repeats along the text, and a second XOR undoes the first: 65 with 107 gives 42,
        // and 42 with 107 gives 65.
        return string.Concat(str.Select((unit, i) => (char)(unit ^ encryptionKey[i % encryptionKey.Length])));
    }

    public static string logTextColorName(this string text, string colorName) => $"<color='{colorName}'>{text}</color>";

    /// <summary>
    /// ToHex writes six digits without the # and without alpha, so opacity is lost.
    /// </summary>
    public static string logTextColor(this string text, Color color) => text.logTextColorName("#" + ToHex(color));

    public static string logTextGreen(this string text) => text.logTextColorName("green");

    public static string logTextLime(this string text) => text.logTextColorName("lime");

    public static string logTextRed(this string text) => text.logTextColorName("red");

    public static string logTextYellow(this string text) => text.logTextColorName("yellow");

    public static string logTextOrange(this string text) => text.logTextColorName("orange");

    public static string logTextMagenta(this string text) => text.logTextColorName("magenta");

    public static string logTextWhite(this string text) => text.logTextColorName("white");

    public static string logTextBlue(this string text) => text.logTextColorName("blue");

    public static string logTextCyan(this string text) => text.logTextColorName("cyan");

    public static string logTextPurple(this string text) => text.logTextColorName("purple");

    public static bool Not(this bool v) => !v;

    /// <summary>
    /// Both operands are evaluated before the call, unlike with &amp;&amp;, so other must not rely
    /// on self being true.
    /// </summary>
    public static bool And(this bool self, bool other) => self && other;

    public static bool Or(this bool self, bool other) => self || other;

    public static bool Xor(this bool self, bool other) => self ^ other;

    /// <summary>A coin toss; the receiver plays no part.</summary>
    public static bool Random(this bool v) => Rng.Range(0, 2) == 0;

    /// <summary>
    /// Splits before the last capital of a run: "HTMLParser" becomes "HTML Parser".
    /// </summary>
    [GeneratedRegex(@"(\P{Ll})(\P{Ll}\p{Ll})")]
    private static partial Regex EndOfAcronym();

    /// <summary>
    /// Digits count as not lowercase, so "level2" is split into "level 2".
    /// </summary>
    [GeneratedRegex(@"(\p{Ll})(\P{Ll})")]
    private static partial Regex EndOfWord();
}
