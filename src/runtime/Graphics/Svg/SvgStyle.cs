/*
 * Carries SVG paint down the tree as a value: With copies the parent's style and lets Apply
 * overwrite what the element's attributes name, so the rest is inherited. StrokeArea then uses the
 * stroke fields to turn an outline into a fillable path. Unsupported paint is reported by an
 * exception.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Svg;

/// <summary>The paint that an SVG element inherits from its parents and hands on to its children.</summary>
record struct SvgStyle()
{
    /// <summary>
    /// Null means no paint. These starting values come only with new SvgStyle(); default(SvgStyle)
    /// would have zero opacities and no dash array at all.
    /// </summary>
    public SKColor? Fill = SKColors.Black;
    public SKColor? Stroke = null;
    public float FillOpacity = 1f;
    public float StrokeOpacity = 1f;
    public float Opacity = 1f;
    public float StrokeWidth = 1f;
    public float MiterLimit = 4f;
    /// <summary>
    /// Copies of a style share this array, so replace it and never write into it.
    /// </summary>
    public float[] Dashes = [];
    public float DashOffset = 0f;
    public SKStrokeCap Cap = SKStrokeCap.Butt;
    public SKStrokeJoin Join = SKStrokeJoin.Miter;
    public SKPathFillType FillRule = SKPathFillType.Winding;

    /// <summary>This style with what the element itself says laid over it.</summary>
    public readonly SvgStyle With(SvgFile file, XElement element)
    {
        var style = this;
        for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
            style.Apply(file, element, attribute.Name.LocalName, attribute.Value);
        return style;
    }

    /// <summary>The area that the stroke covers, so that it can be drawn and deformed like any fill.</summary>
    public readonly SKPath? StrokeArea(SKPath path, float precision)
    {
        // Skia wants an even count of intervals, while SVG repeats an odd list: 5 3 2 becomes 5 3
        // 2 5 3 2. Doubling an even list leaves its pattern as it was.
        using var dashes = Dashes.Length == 0 ? null : SKPathEffect.CreateDash([.. Dashes, .. Dashes], DashOffset);
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = StrokeWidth,
            StrokeCap = Cap,
            StrokeJoin = Join,
            StrokeMiter = MiterLimit,
            PathEffect = dashes,
        };
        // Precision is Skia's resolution scale, so a higher value follows curves more closely. The
        // result may be null, as for a hairline of zero width.
        return paint.GetFillPath(path, precision);
    }

    void Apply(SvgFile file, XElement element, string name, string value)
    {
        switch (name)
        {
            case "fill": Fill = ParsePaint(file, element, value); break;
            case "stroke": Stroke = ParsePaint(file, element, value); break;
            case "fill-opacity": FillOpacity = file.Number(element, name); break;
            case "stroke-opacity": StrokeOpacity = file.Number(element, name); break;
            // Multiplied, not replaced, unlike the other values: 0.5 inside a group of 0.5 gives
            // 0.25.
            case "opacity": Opacity *= file.Number(element, name); break;
            case "stroke-width": StrokeWidth = file.Number(element, name); break;
            case "stroke-miterlimit": MiterLimit = file.Number(element, name); break;
            case "stroke-dasharray": Dashes = value == "none" ? [] : file.Numbers(element, name); break;
            case "stroke-dashoffset": DashOffset = file.Number(element, name); break;
            // An unknown word falls back on the enum's zero value, Butt here and Miter for joins.
            case "stroke-linecap": Cap = Enum.TryParse(value, ignoreCase: true, out SKStrokeCap cap) ? cap : default; break;
            case "stroke-linejoin": Join = Enum.TryParse(value, ignoreCase: true, out SKStrokeJoin join) ? join : default; break;
            case "fill-rule": FillRule = value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding; break;
            case "style" or "filter" or "mask": throw file.Error(element, $"'{name}' is not supported: use plain paint attributes");
        }
    }

    static SKColor? ParsePaint(SvgFile file, XElement element, string value)
    {
        if (value == "none")
            return null;
        if (value.StartsWith('#') && SKColor.TryParse(value, out var color))
            return color;
        // FromName does not fail on an unknown name but returns a colour that is not a known one,
        // so "url(#g)" ends in the error.
        var named = System.Drawing.Color.FromName(value);
        return named.IsKnownColor ? new SKColor((uint)named.ToArgb()) : throw file.Error(element, $"'{value}' is not a solid colour");
    }
}
