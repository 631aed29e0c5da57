namespace Anatomo.Runtime.Devices;

/// <summary>
/// What whoever installs the app may set, such as the address of a mail list. The setting "mail-list-url" is the environment
/// variable ANATOMO_MAIL_LIST_URL or, failing that, the key of its name in the data folder's settings/settings.json.
/// Values may be secrets: never log them.
/// </summary>
public sealed class AppSettings
{
    const string VariablePrefix = "ANATOMO_";

    readonly Dictionary<string, string?> overrides = [];
    readonly Func<string, string?>? environment;
    readonly Lazy<JsonNode?> file = new(ReadFile);

    /// <param name="environment">Reads a variable. Headless runs give none, so that the machine's own cannot reach them.</param>
    public AppSettings(Func<string, string?>? environment = null) => this.environment = environment;

    /// <summary>Null when unset or empty. Writing lasts for this run only.</summary>
    public string? this[string name]
    {
        get
        {
            var value = overrides.GetValueOrDefault(name) ?? environment?.Invoke(VariableFor(name)) ?? file.Value.Field(name).TextForm();
            return string.IsNullOrWhiteSpace(value) ? null : value;
        }
        set => overrides[name] = value;
    }

    static string VariableFor(string name) => VariablePrefix + name.Replace('-', '_').ToUpperInvariant();

    static JsonObject? ReadFile() => UserFiles.ReadJson<JsonObject>(UserFiles.PathOf(Path.Combine("settings", "settings.json")));
}
