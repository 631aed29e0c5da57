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
        changed = !UserFiles.TryWriteText(FilePath, Json.Write(file));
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

    static SortedDictionary<string, object> Read()
    {
        var read = new SortedDictionary<string, object>(StringComparer.Ordinal);
        if (UserFiles.ReadJson<JsonObject>(FilePath) is not { } file)
            return read;

        var intact = ReadSection(file[Integers], node => node.Int(), read)
            & ReadSection(file[Floats], node => node.Float(), read)
            & ReadSection(file[Texts], node => node.Text(), read);
        if (!intact)
        {
            UserFiles.SetAside(FilePath);
            NoteChange();
        }
        return read;
    }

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
