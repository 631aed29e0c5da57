namespace Anatomo.Runtime.Web;

/// <summary>What a page tells the app by going to "anatomo://path?key=value". The arguments are still URL-escaped.</summary>
public sealed record WebMessage(string Path, IReadOnlyDictionary<string, string> Arguments)
{
    public const string Scheme = "anatomo";

    const string Prefix = Scheme + "://";

    /// <summary>Null for an address of another scheme.</summary>
    public static WebMessage? Parse(string address)
    {
        if (!address.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase))
            return null;

        var parts = address[Prefix.Length..].Split('?', 2);
        var arguments = new Dictionary<string, string>();
        foreach (var pair in parts.Skip(1).SelectMany(query => query.Split('&', StringSplitOptions.RemoveEmptyEntries)))
        {
            var sides = pair.Split('=', 2);
            arguments[sides[0]] = sides.ElementAtOrDefault(1) ?? "";
        }
        return new WebMessage(parts[0], arguments);
    }
}
