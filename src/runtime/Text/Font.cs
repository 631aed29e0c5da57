using System.Text;

namespace Anatomo.Runtime.Text;

/// <summary>A named choice of system font. Characters that its family lacks come from the other installed fonts.</summary>
/// <param name="family">The font file's name without its style and extension, such as "Andika".</param>
/// <param name="nominalSize">The largest size that the font is meant to be shown at.</param>
[SharedAsset]
public sealed class Font(string name, string family, int nominalSize = Font.LargeSize)
{
    const int LargeSize = 256;

    /// <summary>What a text without a font is drawn in.</summary>
    public static Font Default { get; } = new("Dynamic Font", "Andika");

    public string Name => name;

    public int NominalSize => nominalSize;

    /// <summary>A font's key in the catalog, or a map of name, family and size.</summary>
    public static Font FromData(DataNode node, DataScope scope)
    {
        if (!node.IsMap)
            return Catalog.LoadNow<Font>(node.AsText()) ?? throw node.Error($"No font \"{node.Text}\" in the catalog.");

        node.Allow("name", "family", "size");
        return new Font(node.Require("name").AsText(), node.Require("family").AsText(), node["size"]?.AsInt() ?? LargeSize);
    }

    /// <summary>Whether the character can be drawn on this machine. Invisible characters need no glyph.</summary>
    public bool HasGlyph(Rune character) =>
        (character.IsBmp && Characters.IsInvisible((char)character.Value)) || FaceFor(character.Value, bold: false) != null;

    internal FontFace? FaceFor(int codePoint, bool bold) => SystemFonts.FaceFor(codePoint, family, bold);
}
