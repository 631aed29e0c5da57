/*
 * Checks the translation tables against each other and the keys used in scenes and guide data
 * against the English table. CheckProject reads a table for each listed language, puts English
 * first and hands them to CheckTables, which looks for missing keys, conflicting entries, missing
 * glyphs and typography. CheckObjects covers the keys that scene objects hold. Keys ignore case
 * throughout.
 */
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Anatomo.Dev.Checks;

/// <summary>
/// Every language has every key, every character has a glyph, the typography follows each script, and scene data uses only
/// keys that exist.
/// </summary>
sealed partial class TranslationRule : ContentRule
{
    const string Reference = "en";

    /// <summary>
    /// Read on first use and then kept, so the English table is not parsed again for each scene.
    /// </summary>
    readonly Lazy<HashSet<string>> knownKeys = new(() => KeysOf(Read(Reference)));

    public override IEnumerable<string> CheckProject()
    {
        var rows = DATA_LanguageName.inst.Serialized;
        // Stops here when a table is absent, because Read would treat it as empty and each of its
        // keys would be reported as missing.
        var unlisted = rows.Where(row => QVTranslationManager.resourceTextAsset("", row.Key) is null).ToList();
        if (unlisted.Count > 0)
            return unlisted.Select(row => $"content/catalog.yaml:1: The language \"{row.Key}\" has no table.");
        // False sorts before true, so English comes first, as CheckTables expects, and the others
        // keep their order.
        var reference = rows.OrderBy(row => row.Key != Reference);
        return CheckTables(reference.Select(row => Read(row.Key)).ToList()).Concat(UnknownGuideKeys());
    }

    /// <summary>
    /// A member may hold one key or several. A string is not a sequence of strings, so it is
    /// wrapped in a list of one; a value of another type becomes null and is skipped.
    /// </summary>
    public override IEnumerable<string> CheckObjects(SceneBuilder objects) =>
        from binding in objects.Bindings
        where HoldsKeys(binding)
        let value = binding.Member.Get(binding.Owner)
        from key in value as IEnumerable<string?> ?? [value as string]
        where !key.IsNullOrEmpty() && !knownKeys.Value.Contains(key)
        select $"{binding.Source.Place}: Unknown translation key \"{key}\".";

    /// <summary>The first table is the one the others are translated from.</summary>
    internal static IEnumerable<string> CheckTables(IReadOnlyList<Table> tables) =>
        tables.SelectMany(table => MissingKeys(table, tables).Concat(FaultyEntries(table)).Concat(Typography(table, tables[0])));

    // The guide's data is an asset, so it is not among any scene's objects.
    IEnumerable<string> UnknownGuideKeys() =>
        from entry in Catalog.LoadNow<QVGuideData>(QVGuideData.CatalogKey)!._navigationData
        from key in entry._questions.Select(question => question._questionKey).Concat([entry._titleKey, entry._descriptionKey])
        where key != "" && !knownKeys.Value.Contains(key)
        select $"content/scenes/Guide/guide-data.yaml:1: Unknown translation key \"{key}\".";

    static IEnumerable<string> MissingKeys(Table table, IReadOnlyList<Table> all)
    {
        // Add succeeds once per key, so a key that several other tables have is reported once, at
        // the first of them. A key that English lacks is found in the same way.
        var seen = KeysOf(table);
        return
            from other in all
            from entry in other.Entries
            where seen.Add(entry.Key)
            select $"{other.File}:{entry.Line}: The key \"{entry.Key}\" is missing from {table.File}.";
    }

    static IEnumerable<string> FaultyEntries(Table table)
    {
        var texts = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in table.Entries)
        {
            // Repeating a key is accepted as long as the text matches the first one, apart from
            // case.
            if (!texts.TryAdd(entry.Key, entry.Text) && !texts[entry.Key].Equals(entry.Text, StringComparison.OrdinalIgnoreCase))
                yield return $"{table.File}:{entry.Line}: \"{entry.Key}\" already has another text (keys ignore case).";
            // Runes keep characters outside the basic plane whole, and Distinct reports each one
            // once per entry.
            foreach (Rune character in entry.Text.EnumerateRunes().Distinct().Where(character => !Font.Default.HasGlyph(character)))
                yield return $"{table.File}:{entry.Line}: No installed font has a glyph for U+{character.Value:X4}.";
        }
    }

    static IEnumerable<string> Typography(Table table, Table original)
    {
        // A lookup allows repeated keys and gives an empty group for an unknown one, so entries
        // without an English counterpart pass the "!" check instead of throwing.
        var originals = original.Entries.ToLookup(entry => entry.Key, entry => entry.Text, StringComparer.OrdinalIgnoreCase);
        foreach (var entry in table.Entries)
        {
            if (entry.Text.Contains('\''))
                yield return $"{table.File}:{entry.Line}: Write the apostrophe as ’.";
            if (HyphenBetweenHebrewWords().IsMatch(entry.Text))
                yield return $"{table.File}:{entry.Line}: Join Hebrew words with the maqaf ־, not a hyphen.";
            // An exclamation is part of what a text says; a question may turn into a request, so only "!" must stay.
            if (originals[entry.Key].Any(text => text.EndsWith('!')) && !entry.Text.EndsWith('!') && !entry.Text.EndsWith('！'))
                yield return $"{table.File}:{entry.Line}: \"{entry.Key}\" ends with \"!\" in {original.File}.";
        }
    }

    [GeneratedRegex(@"\p{IsHebrew}-\p{IsHebrew}")]
    private static partial Regex HyphenBetweenHebrewWords();

    /// <summary>
    /// When names a member of the same object that must be true for the value to count as a key. If
    /// no such member is found, the binding is left out.
    /// </summary>
    static bool HoldsKeys(Binding binding) => binding.Member.Info.GetCustomAttribute<TranslationKeyAttribute>() is { } mark
        && (mark.When is null || DataMember.Find(binding.Owner.GetType(), mark.When)?.Get(binding.Owner) is true);

    static HashSet<string> KeysOf(Table table) => table.Entries.Select(entry => entry.Key).ToHashSet(StringComparer.OrdinalIgnoreCase);

    static Table Read(string code) => new(
        $"content/languages/{code}{QVTranslationManager.kFolderAndFile}.strings",
        [.. TranslationTable.Parse(QVTranslationManager.resourceTextAsset("", code)?.Text ?? "")]);

    internal sealed record Table(string File, IReadOnlyList<TranslationTable.Entry> Entries);
}
