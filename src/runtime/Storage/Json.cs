using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Anatomo.Runtime.Storage;

/// <summary>
/// Compact writing and forgiving reading of JSON trees. Whatever is missing or of another kind reads as null, so
/// <c>Json.Parse(text).Field("name").Text()</c> is safe on any text.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = 256 };

    static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    /// <summary>Null when the text is not JSON. Of two equal keys the later one counts.</summary>
    public static JsonNode? Parse(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "", Lenient);
            return Copy(document.RootElement);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>One line, keys in the order they were added, numbers with a point and no more digits than they need.</summary>
    public static string Write(JsonNode? node) => node?.ToJsonString(Compact) ?? "null";

    /// <summary>JSON has no infinity and no NaN; they are written as 0.</summary>
    public static JsonNode Number(float value) => JsonValue.Create(float.IsFinite(value) ? value : 0f);

    /// <summary>Adds the numbers in order and returns the same object.</summary>
    public static JsonObject AddNumbers(this JsonObject fields, params ReadOnlySpan<(string Key, float Value)> numbers)
    {
        foreach (var (key, value) in numbers)
            fields[key] = Number(value);
        return fields;
    }

    public static JsonNode? Field(this JsonNode? node, string key) => (node as JsonObject)?[key];

    /// <summary>True also when the key's value is null.</summary>
    public static bool Has(this JsonNode? node, string key) => node is JsonObject fields && fields.ContainsKey(key);

    /// <summary>The elements of an array; none for anything else.</summary>
    public static IEnumerable<JsonNode?> Items(this JsonNode? node) => node as JsonArray ?? [];

    public static string? Text(this JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>A text as it is, anything else as JSON.</summary>
    public static string? TextForm(this JsonNode? node) => node is null ? null : node.Text() ?? Write(node);

    public static bool? Bool(this JsonNode? node) => node is JsonValue value && value.TryGetValue(out bool flag) ? flag : null;

    public static int? Int(this JsonNode? node) => int.TryParse(Digits(node), CultureInfo.InvariantCulture, out int number) ? number : null;

    public static float? Float(this JsonNode? node) =>
        float.TryParse(Digits(node), CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) ? number : null;

    /// <summary>The numbers under those of the keys that have one, in order.</summary>
    public static float[] Floats(this JsonNode? node, params string[] keys) =>
        [.. keys.Select(key => node.Field(key).Float()).OfType<float>()];

    static string? Digits(JsonNode? node) => node?.GetValueKind() == JsonValueKind.Number ? node.ToJsonString() : null;

    // The library's own tree is lazy: it would throw at a repeated key or a broken escape long after parsing.
    static JsonNode? Copy(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => CopyFields(element),
        JsonValueKind.Array => new JsonArray([.. element.EnumerateArray().Select(Copy)]),
        JsonValueKind.String => JsonValue.Create(element.GetString()),
        _ => JsonValue.Create(element.Clone()),
    };

    static JsonObject CopyFields(JsonElement element)
    {
        var fields = new JsonObject();
        foreach (var field in element.EnumerateObject())
            fields[field.Name] = Copy(field.Value);
        return fields;
    }
}
