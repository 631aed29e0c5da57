/*
 * Resolves a character to an open font face, trying the requested family, then the fallback
 * families, then the platform's own match. FaceFor holds one lock over the whole search, and that
 * lock guards both face caches, so Open and AskPlatform must only be called from inside it. The
 * file index is built once, on first need, so fonts installed later are not seen.
 */
using SkiaSharp;

namespace Anatomo.Runtime.Text;

/// <summary>Finds the machine's font files and picks a face for each character.</summary>
[ProcessWide]
static class SystemFonts
{
    /// <summary>Tried in order for characters that a font's own family lacks.</summary>
    static readonly string[] FallbackFamilies =
    [
        "Andika", "NotoSans", "NotoSansArabic", "NotoSansHebrew", "NotoSansDevanagari", "NotoSansCJK",
        "NotoSansSymbols", "NotoSansSymbols2", "NotoSansMath", "NotoSerifTibetan", "DejaVuSans",
    ];

    static readonly Lazy<Dictionary<string, string>> files = new(FindFiles);
    /// <summary>
    /// Returning the same instance for the same key matters beyond speed: Shaper starts a new run
    /// wherever the face differs. A null entry records a family that could not be opened, so it is
    /// not looked up again.
    /// </summary>
    static readonly Dictionary<(string Family, bool Bold), FontFace?> faces = [];
    static readonly Dictionary<string, FontFace?> platformFaces = [];

    /// <summary>The first face that can draw the character; null when the machine has none.</summary>
    public static FontFace? FaceFor(int codePoint, string family, bool bold)
    {
        lock (faces)
        {
            foreach (string candidate in FallbackFamilies.Prepend(family))
            {
                if (Open(candidate, bold) is { } face && face.Has(codePoint))
                    return face;
            }

            return AskPlatform(codePoint);
        }
    }

    static FontFace? Open(string family, bool bold)
    {
        if (faces.TryGetValue((family, bold), out FontFace? face))
            return face;

        // Bold falls back to the family's regular file before another family is tried: "Andika"
        // looks for Andika-Bold, Andika-Regular, then Andika.
        string[] names = bold ? [$"{family}-Bold", $"{family}-Regular", family] : [$"{family}-Regular", family];
        string? path = names.Select(files.Value.GetValueOrDefault).FirstOrDefault(found => found != null);
        return faces[(family, bold)] = path == null ? null : FontFace.From(SKTypeface.FromFile(path));
    }

    static FontFace? AskPlatform(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(codePoint) is not { } typeface)
            return null;
        if (!platformFaces.TryGetValue(typeface.FamilyName, out FontFace? face))
            platformFaces[typeface.FamilyName] = face = FontFace.From(typeface);
        // The cached face may stem from an earlier character's match in the same family, so it has
        // to be checked for this one.
        return face != null && face.Has(codePoint) ? face : null;
    }

    static Dictionary<string, string> FindFiles()
    {
        string[] folders =
        [
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
            "/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts",
        ];
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true };
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // Enumerating a missing folder would throw, hence the filter.
        foreach (string path in folders.Where(Directory.Exists).SelectMany(folder => Directory.EnumerateFiles(folder, "*", everywhere)))
        {
            if (Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc")
                found.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        }

        return found;
    }
}
