namespace Anatomo.Runtime.Graphics.Svg;

/// <summary>The parts of "file.svg#id without part, other-part".</summary>
readonly record struct ArtReference(string File, string? Id, string Without)
{
    public const string Keyword = " without ";

    public string[] LeftOut => Without.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static ArtReference Parse(string text)
    {
        const string extension = ".svg";
        var end = text.LastIndexOf(extension, StringComparison.Ordinal);
        if (end < 0)
            throw new ContentException($"'{text}' does not name an SVG file");

        end += extension.Length;
        var rest = text[end..].Split(Keyword);
        var id = rest[0].TrimStart('#');
        return new ArtReference(Locate(text[..end]), id == "" ? null : id, rest.Length > 1 ? rest[1] : "");
    }

    /// <summary>The full path of a file of the content; a path that is already full is only checked.</summary>
    public static string Locate(string path) => Content.FindFile(path) ?? throw new ContentException($"No file \"{path}\".");
}
