using SkiaSharp;

namespace Anatomo.Runtime.Text;

/// <summary>A shaped and wrapped text, ready to draw. Its origin is its upper left corner and y points down.</summary>
public sealed class TextLayout
{
    /// <summary>In ems. The same for every script, so that a layout does not jump when the language changes.</summary>
    const float LineHeight = 1.25f;
    const float Baseline = 0.95f;
    const int CacheLimit = 1024;

    static readonly Dictionary<(string, TextStyle, string), TextLayout> Cache = [];

    readonly string language = Language;
    readonly List<string> lines = [];
    readonly List<List<GlyphRun>> runsOfLines = [];
    SKTextBlob? blob;

    TextLayout(string text, TextStyle style)
    {
        Style = style = style with { Size = MathF.Max(style.Size, 1f) };
        string written = style.Order == TextOrder.Prepared ? PreparedText.Restore(text) : text;
        bool rightToLeft = style.Order == TextOrder.RightToLeft || (written != text && PreparedText.HasRightToLeft(text));
        foreach (string paragraph in written.Replace('\t', ' ').ReplaceLineEndings("\n").Split('\n'))
            AddParagraph(paragraph, rightToLeft || Bidi.StartsRightToLeft(paragraph));

        IsRightToLeft = rightToLeft || Bidi.StartsRightToLeft(written);
        float height = LineHeight * (1 + (lines.Count - 1) * style.LineSpacing);
        Size = new Vector2(runsOfLines.Max(WidthOf), height) * style.Size;
    }

    /// <summary>The reader's language code. It picks regional letter shapes: Chinese and Japanese write "骨" differently.</summary>
    public static string Language { get; set; } = "en";

    public TextStyle Style { get; }
    public Vector2 Size { get; }
    public bool IsRightToLeft { get; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool CutsWords { get; private set; }

    /// <summary>The lines from top to bottom, each in reading order.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Every glyph's number in its font, line by line from left to right; 0 is a missing glyph.</summary>
    public IEnumerable<ushort> Glyphs => runsOfLines.SelectMany(runs => runs).SelectMany(run => run.Glyphs);

    /// <summary>Layouts are cached, so asking in every frame is cheap.</summary>
    public static TextLayout Of(string text, TextStyle style)
    {
        // A text that fits needs no layout of its own for each width that it is offered.
        if (float.IsFinite(style.WrapWidth) && Of(text, style with { WrapWidth = float.PositiveInfinity }) is var unwrapped
            && unwrapped.Size.X <= style.WrapWidth)
            return unwrapped;

        if (Cache.TryGetValue((text, style, Language), out var layout))
            return layout;
        if (Cache.Count >= CacheLimit)
            Cache.Clear();
        return Cache[(text, style, Language)] = new TextLayout(text, style);
    }

    /// <summary>Draws the text with its upper left corner at a point of a space whose y points up.</summary>
    /// <param name="outlineWidth">How far an outline, drawn behind the letters, reaches beyond them. It fades with the letters.</param>
    public void Draw(
        DisplayList list, Vector2 upperLeft, in Matrix3x2 matrix, Color color, Color outline = default, float outlineWidth = 0f)
    {
        blob ??= Size.X > 0f ? BuildBlob() : null;
        if (blob is null)
            return;

        var placed = new Matrix3x2(1f, 0f, 0f, -1f, upperLeft.X, upperLeft.Y) * matrix;
        list.DrawGlyphs(blob, placed, color, outline, outlineWidth);
    }

    static float WidthOf(List<GlyphRun> runs) => runs.Sum(run => run.Width);

    void AddParagraph(string paragraph, bool rightToLeft)
    {
        var shaper = new Shaper(Style.Font ?? Font.Default, Style.Bold, language);
        List<Range> ranges = float.IsFinite(Style.WrapWidth)
            ? LineBreaker.Break(paragraph, shaper.Measure(paragraph, rightToLeft), Style.WrapWidth / Style.Size)
            : [Range.All];
        foreach (Range range in ranges)
        {
            var start = range.Start.Value;
            CutsWords |= start > 0 && !Characters.CanBreakBetween(paragraph[start - 1], paragraph[start]);
            lines.Add(paragraph[range]);
            runsOfLines.Add(shaper.Shape(paragraph[range], rightToLeft));
        }
    }

    SKTextBlob? BuildBlob()
    {
        using var builder = new SKTextBlobBuilder();
        for (int line = 0; line < runsOfLines.Count; line++)
        {
            float indent = (Size.X / Style.Size - WidthOf(runsOfLines[line])) * Style.Alignment;
            var pen = new Vector2(indent, Baseline + line * LineHeight * Style.LineSpacing);
            foreach (GlyphRun run in runsOfLines[line])
                AddRun(builder, run, ref pen);
        }

        return builder.Build();
    }

    void AddRun(SKTextBlobBuilder builder, GlyphRun run, ref Vector2 pen)
    {
        var points = new SKPoint[run.Glyphs.Length];
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 place = (pen + run.Offsets[i]) * Style.Size;
            points[i] = new SKPoint(place.X, place.Y);
            pen.X += run.Advances[i];
        }

        using var font = new SKFont(run.Face.Typeface, Style.Size)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            BaselineSnap = false,
        };
        builder.AddPositionedRun(run.Glyphs, font, points);
    }
}
