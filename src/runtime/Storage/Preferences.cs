namespace Anatomo.Runtime.Storage;

/// <summary>
/// Named integers, floats and texts that last from one run to the next. A key that is absent, or holds another kind, reads
/// as 0 or the empty text. The store is written out by <see cref="Save"/>, on pause, at quit, and a few seconds after a change.
/// </summary>
public static class Preferences
{
    const string Integers = "integers";
    const string Floats = "floats";
    const string Texts = "texts";
    const float SecondsUntilSaved = 5f;

    static SortedDictionary<string, object>? values;
    static bool changed;
    static float? saveAt;

    /// <summary>In a sub-folder, where clearing out the documents of the data folder does not reach it.</summary>
    public static string FilePath => UserFiles.PathOf(Path.Combine("settings", "preferences.json"));

    /// <summary>The same again, written after it each time, for when the file is damaged or gone.</summary>
    public static string CopyPath => UserFiles.PathOf(Path.Combine("settings", "preferences.copy.json"));

    static SortedDictionary<string, object> Values => values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key) => Values.GetValueOrDefault(key) as int? ?? 0;

    public static float GetFloat(string key) => Values.GetValueOrDefault(key) as float? ?? 0f;

    public static string GetString(string key) => Values.GetValueOrDefault(key) as string ?? "";

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>Empty when the key is absent or its value is corrupt, which is logged.</summary>
    public static string[] GetStrings(string key)
    {
        if (!Has(key))
            return [];
        if (PackedStrings.Unpack(GetString(key)) is { } strings)
            return strings;
        Log.Error($"Corrupt preference: {key}");
        return [];
    }

    /// <summary>Refuses, with a log line, a list that holds null or a text of more than 255 characters.</summary>
    public static void SetStrings(string key, IReadOnlyList<string?> strings)
    {
        if (PackedStrings.Pack(strings) is { } packed)
            Set(key, packed);
        else
            Log.Error($"Cannot store {key}: an entry is missing or longer than {PackedStrings.LongestEntry} characters");
    }

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            NoteChange();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        NoteChange();
    }

    /// <summary>Costs nothing when no value has changed. After a failed write the next call tries again.</summary>
    public static void Save()
    {
        saveAt = null;
        if (!changed)
            return;
        var file = new JsonObject
        {
            [Integers] = Section<int>(value => value),
            [Floats] = Section<float>(Json.Number),
            [Texts] = Section<string>(value => JsonValue.Create(value)),
        };
        var text = Json.Write(file);
        changed = !(UserFiles.TryWriteText(FilePath, text) & UserFiles.TryWriteText(CopyPath, text));
    }

    internal static void SaveIfDue()
    {
        if (Clock.RealNow >= saveAt)
            Save();
    }

    static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (Values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        Values[key] = value;
        NoteChange();
    }

    static void NoteChange()
    {
        changed = true;
        saveAt ??= Clock.RealNow + SecondsUntilSaved;
    }

    static JsonObject Section<T>(Func<T, JsonNode?> write) =>
        new(Values.Where(entry => entry.Value is T).Select(entry => KeyValuePair.Create(entry.Key, write((T)entry.Value))));

    // A file that is damaged, or gone while its copy is there, is made whole from the copy, which is never older than the last save.
    static SortedDictionary<string, object> Read()
    {
        var read = new SortedDictionary<string, object>(StringComparer.Ordinal);
        var file = UserFiles.ReadJson<JsonObject>(FilePath);
        if (file is not null && ReadSections(file, read))
            return read;
        if (file is not null)
            UserFiles.SetAside(FilePath);
        if (!File.Exists(CopyPath))
        {
            if (file is not null)
                NoteChange();
            return read;
        }

        var copy = new SortedDictionary<string, object>(StringComparer.Ordinal);
        if (UserFiles.ReadJson<JsonObject>(CopyPath) is { } saved)
            ReadSections(saved, copy);
        foreach (var (key, value) in copy)
            read.TryAdd(key, value);
        Log.Info($"Started from the copy of the preferences, {CopyPath}");
        NoteChange();
        return read;
    }

    static bool ReadSections(JsonObject file, SortedDictionary<string, object> into) =>
        ReadSection(file[Integers], node => node.Int(), into)
        & ReadSection(file[Floats], node => node.Float(), into)
        & ReadSection(file[Texts], node => node.Text(), into);

    static bool ReadSection(JsonNode? section, Func<JsonNode?, object?> read, SortedDictionary<string, object> into)
    {
        if (section is not JsonObject entries)
            return false;
        var intact = true;
        foreach ((string key, JsonNode? node) in entries)
        {
            if (read(node) is { } value)
                into[key] = value;
            else
                intact = false;
        }
        return intact;
    }
}
