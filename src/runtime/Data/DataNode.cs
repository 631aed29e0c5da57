/*
 * Turns YAML text into a tree of nodes that know their file and line, so that a fault found much
 * later can still name its place. Load parses a file and keeps the tree; From copies the parser's
 * nodes recursively. Readers then go down by key or item and convert texts with the As methods,
 * which throw through Error when the text does not fit. A missing key gives null, whereas a key
 * written without a value gives a node of kind Nothing.
 */
using System.Collections.Concurrent;
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Anatomo.Runtime.Data;

/// <summary>A fault in content. Each line of the message begins with a file and a line number.</summary>
public sealed class ContentException(string message) : Exception(message);

public enum DataKind
{
    Nothing,
    Text,
    List,
    Map,
}

/// <summary>A piece of a YAML file that remembers where it was written.</summary>
[ProcessWide]
[SharedAsset]
public sealed record DataNode(DataKind Kind, string File, int Line)
{
    /// <summary>
    /// Trees stay for the life of the process, so a later change on disk is not seen. A file that
    /// fails to parse is not stored and is read again next time.
    /// </summary>
    static readonly ConcurrentDictionary<string, DataNode> Files = new();

    /// <summary>Empty unless the node is a text.</summary>
    public string Text { get; init; } = "";

    public IReadOnlyList<DataNode> Items { get; init; } = [];
    public IReadOnlyList<(string Key, DataNode Value)> Entries { get; init; } = [];

    public bool IsNothing => Kind == DataKind.Nothing;
    public bool IsText => Kind == DataKind.Text;
    public bool IsList => Kind == DataKind.List;
    public bool IsMap => Kind == DataKind.Map;
    public string Place => $"{Content.Describe(File)}:{Line}";

    /// <summary>A list's items; any other value counts as a list of one.</summary>
    public IReadOnlyList<DataNode> OneOrMany => IsList || IsNothing ? Items : [this];

    /// <summary>
    /// Texts and lists have no entries, so any key gives null on them instead of failing.
    /// </summary>
    public DataNode? this[string key]
    {
        get
        {
            for (var i = 0; i < Entries.Count; i++)
            {
                if (Entries[i].Key == key)
                    return Entries[i].Value;
            }
            return null;
        }
    }

    public static DataNode Load(string file) => Files.GetOrAdd(file, static file => Parse(System.IO.File.ReadAllText(file), file));

    public static DataNode Parse(string yaml, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (Exception problem) when (problem is YamlException or InvalidOperationException)
        {
            throw new DataNode(DataKind.Nothing, file, (int)((problem as YamlException)?.Start.Line ?? 1)).Error(problem.Message);
        }
        // Only the first document of a stream is read, and a stream with none counts as Nothing.
        return stream.Documents.Count == 0 ? new(DataKind.Nothing, file, 1) : From(stream.Documents[0].RootNode, file);
    }

    public ContentException Error(string message) => new($"{Place}: {message}");

    public DataNode Require(string key) => this[key] ?? throw Error($"\"{key}\" is missing.");

    /// <summary>Fails on any key but these.</summary>
    public DataNode Allow(params string[] keys)
    {
        // Nothing passes as a map without entries, so a key may be left blank where all its fields
        // are optional.
        if (!IsMap && !IsNothing)
            throw Error($"Expected a map of {string.Join(", ", keys)}.");
        // The loop throws at the first unknown key, at the line of its value.
        foreach (var (key, value) in Entries.Where(entry => !keys.Contains(entry.Key)))
            throw value.Error($"Unknown key \"{key}\"; expected one of {string.Join(", ", keys)}.");
        return this;
    }

    public string AsText() => IsText || IsNothing ? Text : throw Error("Expected a text.");

    /// <summary>
    /// The infinities need their own cases because TryParse does not know YAML's spelling. Lists
    /// and maps have an empty text and end in the error. The invariant culture makes "1.5" read
    /// alike on every machine.
    /// </summary>
    public float AsFloat() => Text switch
    {
        ".inf" => float.PositiveInfinity,
        "-.inf" => float.NegativeInfinity,
        _ => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"Expected a number, not \"{Text}\"."),
    };

    /// <summary>
    /// Only whole numbers pass: "2.0" is an error, not 2.
    /// </summary>
    public int AsInt() =>
        int.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"Expected a whole number, not \"{Text}\".");

    /// <summary>
    /// Case does not matter, but YAML's "yes" and "on" are refused.
    /// </summary>
    public bool AsBool() => bool.TryParse(Text, out var value) ? value : throw Error($"Expected true or false, not \"{Text}\".");

    public override string ToString() => Place;

    static DataNode From(YamlNode node, string file)
    {
        var line = (int)node.Start.Line;
        // Only an unquoted null, tilde or blank becomes Nothing. The same word in quotes stays a
        // text, so an object can be named "null".
        return node switch
        {
            YamlSequenceNode list => new(DataKind.List, file, line) { Items = [.. list.Select(item => From(item, file))] },
            YamlMappingNode map => new(DataKind.Map, file, line)
            {
                Entries = [.. map.Select(entry => (entry.Key.ToString(), From(entry.Value, file)))],
            },
            YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new(DataKind.Nothing, file, line),
            _ => new(DataKind.Text, file, line) { Text = node.ToString() },
        };
    }
}
