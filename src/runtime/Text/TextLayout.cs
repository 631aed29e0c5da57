using SkiaSharp;

namespace Anatomo.Runtime.Text;

/// <summary>A shaped and wrapped text, ready to draw. Its origin is its upper left corner and y points down.</summary>
public sealed class TextLayout
{
    /// <summary>In ems. The same for every script, so that a layout does not jump when the language changes.</summary>
    const float LineHeight = 1.25f;
    const float Baseline = 0.95f;
    const int CacheLimit = 1024;

    static readonly Dictionary<(string, TextStyle, string), TextLayout> cache = [];

    readonly string source;
    readonly TextStyle style;
    readonly string language = Language;
    readonly List<string> lines = [];
    readonly List<List<GlyphRun>> runsOfLines = [];
    SKTextBlob? blob;

    TextLayout(string text, TextStyle style)
    {
        source = text;
        this.style = style;
        string written = style.Order == TextOrder.Prepared ? PreparedText.Restore(text) : text;
        bool rightToLeft = style.Order == TextOrder.RightToLeft || (written != text && PreparedText.HasRightToLeft(text));
        foreach (string paragraph in written.Replace('\t', ' ').ReplaceLineEndings("\n").Split('\n'))
            AddParagraph(paragraph, rightToLeft || Bidi.StartsRightToLeft(paragraph));

        float height = LineHeight * (1 + (lines.Count - 1) * style.LineSpacing);
        Size = new Vector2(runsOfLines.Max(WidthOf), height) * style.Size;
    }

    /// <summary>The reader's language code. It picks regional letter shapes: Chinese and Japanese write "骨" differently.</summary>
    public static string Language { get; set; } = "en";

    public Vector2 Size { get; }

    /// <summary>The lines from top to bottom, each in reading order.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Every glyph's number in its font, line by line from left to right; 0 is a missing glyph.</summary>
    public IEnumerable<ushort> Glyphs => runsOfLines.SelectMany(runs => runs).SelectMany(run => run.Glyphs);

    /// <summary>Null when there is nothing to draw.</summary>
    internal SKTextBlob? Blob => blob ??= source.Length == 0 ? null : BuildBlob();

    public static TextLayout Of(string text, TextStyle style)
    {
        lock (cache)
        {
            if (cache.TryGetValue((text, style, Language), out TextLayout? layout))
                return layout;
            if (cache.Count >= CacheLimit)
                cache.Clear();
            return cache[(text, style, Language)] = new TextLayout(text, style);
        }
    }

    static float WidthOf(List<GlyphRun> runs) => runs.Sum(run => run.Width);

    void AddParagraph(string paragraph, bool rightToLeft)
    {
        var shaper = new Shaper(style.Font ?? Font.Default, style.Bold, language);
        List<Range> ranges = float.IsFinite(style.WrapWidth)
            ? LineBreaker.Break(paragraph, shaper.Measure(paragraph, rightToLeft), style.WrapWidth / style.Size)
            : [Range.All];
        foreach (Range range in ranges)
        {
            lines.Add(paragraph[range]);
            runsOfLines.Add(shaper.Shape(paragraph[range], rightToLeft));
        }
    }

    SKTextBlob? BuildBlob()
    {
        using var builder = new SKTextBlobBuilder();
        for (int line = 0; line < runsOfLines.Count; line++)
        {
            float indent = (Size.X / style.Size - WidthOf(runsOfLines[line])) * style.Alignment;
            var pen = new Vector2(indent, Baseline + line * LineHeight * style.LineSpacing);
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
            Vector2 place = (pen + run.Offsets[i]) * style.Size;
            points[i] = new SKPoint(place.X, place.Y);
            pen.X += run.Advances[i];
        }

        using var font = new SKFont(run.Face.Typeface, style.Size)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            BaselineSnap = false,
        };
        builder.AddPositionedRun(run.Glyphs, font, points);
    }
}
