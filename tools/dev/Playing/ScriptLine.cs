/*
 * Splits script text into words and gives access to them by position or by option name. Read
 * builds the lines of a file; asking for a missing word throws PlayFailure.
 */
using System.Text.RegularExpressions;

namespace Anatomo.Dev.Playing;

/// <summary>One line of a play-through: words, some in quotes, then options such as "within 5".</summary>
sealed partial class ScriptLine(string file, int number, string text)
{
    /// <summary>
    /// Only a word that begins with # starts a comment, so "Name#2" stays whole. Quotes are kept
    /// here and removed by the indexer.
    /// </summary>
    readonly string[] words = [.. Word().Matches(text).Select(match => match.Value).TakeWhile(word => word[0] != '#')];

    public int Count => words.Length;

    public string this[int index] =>
        index < words.Length ? words[index].Replace("\"", "") : throw new PlayFailure("The line is incomplete.");

    /// <summary>
    /// Numbers are given before empty lines are dropped, so they match the file.
    /// </summary>
    public static List<ScriptLine> Read(string file) =>
        [.. File.ReadLines(file).Select((text, i) => new ScriptLine(file, i + 1, text)).Where(line => line.Count > 0)];

    /// <summary>
    /// The search skips the command word, and a quoted word never matches, as its quotes are still
    /// there.
    /// </summary>
    public string? Option(string name) => Array.IndexOf(words, name, 1) is > 0 and var at ? this[at + 1] : null;

    public float Option(string name, float fallback) => Option(name) is { } value ? Run.Number(value) : fallback;

    public override string ToString() => $"{Content.Describe(Path.GetFullPath(file))}:{number}: {text.Trim()}";

    [GeneratedRegex("""(?:"[^"]*"|[^\s"])+""")]
    private static partial Regex Word();
}
