namespace Anatomo.Shell.Language;

/// <summary>The format of a language's table: one <c>"key" = "text";</c> a line, with no escape sequences.</summary>
public static class TranslationTable
{
    /// <summary><paramref name="Line"/> counts from 1.</summary>
    public readonly record struct Entry(string Key, string Text, int Line);

    /// <summary>Skips every line that lacks something on either side of an equals sign.</summary>
    public static IEnumerable<Entry> Parse(string text)
    {
        foreach ((int index, string line) in text.Split('\n').Index())
        {
            var statement = (line.EndsWith('\r') ? line[..^1] : line).TrimEnd(';');
            if (statement.Split('=', 2, StringSplitOptions.RemoveEmptyEntries) is [var key, var value])
                yield return new Entry(key.Trim(' ', '"'), value.Trim(' ', '"'), index + 1);
        }
    }
}
