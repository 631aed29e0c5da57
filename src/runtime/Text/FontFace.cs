/*
 * Opens a typeface's data in HarfBuzz and shapes pieces of text into glyph runs. SystemFonts
 * creates the faces through From and picks among them with Has; Shaper then calls Shape for each
 * piece of one level and face.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Anatomo.Runtime.Text;

/// <summary>Glyphs of one face and one direction, left to right. Lengths are in ems, y down.</summary>
sealed record GlyphRun(FontFace Face, int Level, ushort[] Glyphs, Vector2[] Offsets, float[] Advances, int[] Clusters)
{
    public float Width { get; } = Advances.Sum();
}

/// <summary>One font file, open for shaping and drawing for the rest of the run.</summary>
sealed class FontFace
{
    readonly HarfBuzzSharp.Font shaper;
    readonly float unitsPerEm;

    FontFace(SKTypeface typeface, SKStreamAsset data, int index)
    {
        Typeface = typeface;
        using Blob blob = data.ToHarfBuzzBlob();
        // HarfBuzz counts references, so the font keeps the face and its data alive after these
        // handles are disposed.
        using var face = new Face(blob, index);
        unitsPerEm = face.UnitsPerEm;
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public static FontFace? From(SKTypeface? typeface) =>
        typeface?.OpenStream(out int index) is { } data ? new FontFace(typeface, data, index) : null;

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    public GlyphRun Shape(string text, int start, int length, int level, string language)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // The whole text goes in with a range, so cluster values index the full text, as
        // Shaper.Measure relies on.
        buffer.AddUtf16(text, start, length);
        buffer.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = new Language(language);
        // Fills in only what is still unset, here the script.
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        GlyphInfo[] glyphs = buffer.GlyphInfos;
        GlyphPosition[] positions = buffer.GlyphPositions;
        // After shaping, Codepoint holds a glyph index. With 1000 units per em, an advance of 500
        // becomes 0.5; y is negated because HarfBuzz counts upwards.
        return new GlyphRun(
            this,
            level,
            Array.ConvertAll(glyphs, glyph => (ushort)glyph.Codepoint),
            Array.ConvertAll(positions, position => new Vector2(position.XOffset, -position.YOffset) / unitsPerEm),
            Array.ConvertAll(positions, position => position.XAdvance / unitsPerEm),
            Array.ConvertAll(glyphs, glyph => (int)glyph.Cluster));
    }
}
