/*
 * Turns SVG elements into Skia paths and matrices, as extension methods on SvgFile. PathsUnder
 * walks down from an element: ChildrenOf tells containers from shapes, TransformOf gives the
 * matrix of each level, and PathOf makes the outline once a shape is reached. ParentToWorld goes
 * the other way, up through the ancestors. In a product of matrices the left factor acts first.
 * Nothing is kept between calls, and what cannot be drawn ends in an exception from file.Error.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Anatomo.Runtime.Graphics.Playback;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Svg;

/// <summary>Reads the outlines and the transforms of SVG elements.</summary>
static class SvgGeometry
{
    const int DeepestNesting = 64;

    /// <summary>The outline of a shape element in its own coordinates.</summary>
    public static SKPath PathOf(this SvgFile file, XElement element)
    {
        if (element.Name.LocalName == "path")
            return SKPath.ParseSvgPathData((string?)element.Attribute("d") ?? "") ?? throw file.Error(element, "unreadable path data");

        float Get(string attribute) => file.Number(element, attribute);
        using var builder = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "circle":
                builder.AddCircle(Get("cx"), Get("cy"), Get("r"));
                break;
            case "ellipse":
                builder.AddOval(SKRect.Create(Get("cx") - Get("rx"), Get("cy") - Get("ry"), 2 * Get("rx"), 2 * Get("ry")));
                break;
            case "rect":
                var box = SKRect.Create(Get("x"), Get("y"), Get("width"), Get("height"));
                // Each radius falls back on the other, so rx="4" alone rounds the corners by 4
                // both ways.
                builder.AddRoundRect(box, file.Number(element, "rx", Get("ry")), file.Number(element, "ry", Get("rx")));
                break;
            case "line":
                builder.MoveTo(Get("x1"), Get("y1"));
                builder.LineTo(Get("x2"), Get("y2"));
                break;
            case "polygon" or "polyline":
                // The flat list is viewed as x, y pairs without a copy. A number left without a
                // partner is dropped: five numbers make two points.
                var points = MemoryMarshal.Cast<float, SKPoint>(file.Numbers(element, "points").AsSpan());
                builder.AddPoly(points, close: element.Name.LocalName == "polygon");
                break;
            default:
                throw file.Error(element, $"<{element.Name.LocalName}> cannot be drawn: use shapes with solid paints");
        }
        return builder.Detach();
    }

    /// <summary>The outlines of all shapes at or below an element, whatever their paint, carried through a matrix.</summary>
    public static List<SKPath> PathsUnder(this SvgFile file, XElement element, Matrix3x2 parentMatrix, int depth = 0)
    {
        var matrix = file.TransformOf(element) * parentMatrix;
        if (file.ChildrenOf(element, depth) is { } children)
            return [.. children.SelectMany(child => file.PathsUnder(child, matrix, depth + 1))];

        var path = file.PathOf(element);
        // Only the shape's own attributes count here, and clip-rule wins: with clip-rule="nonzero"
        // beside fill-rule="evenodd" the path keeps its default filling.
        if ((string?)(element.Attribute("clip-rule") ?? element.Attribute("fill-rule")) == "evenodd")
            path.FillType = SKPathFillType.EvenOdd;
        path.Transform(matrix.ToSkia());
        return [path];
    }

    /// <summary>What a container holds or a use element repeats; null for a shape.</summary>
    public static IEnumerable<XElement>? ChildrenOf(this SvgFile file, XElement element, int depth)
    {
        // A use element that leads back to itself would recurse without end, so the depth, one
        // more for each level in PathsUnder, may not pass 64.
        if (depth > DeepestNesting)
            throw file.Error(element, "a <use> repeats something that contains it");
        // An empty group gives an empty sequence, not null, so PathsUnder yields no paths instead
        // of asking PathOf for an outline it would refuse.
        return element.Name.LocalName switch
        {
            "svg" or "g" or "clipPath" or "symbol" => element.Elements().Where(IsDrawnInPlace),
            "use" => [file.TargetOfUse(element)],
            _ => null,
        };
    }

    /// <summary>From the coordinates of an element's parent to world units.</summary>
    public static Matrix3x2 ParentToWorld(this SvgFile file, XElement element) =>
        element.Ancestors().Aggregate(Matrix3x2.Identity, (matrix, ancestor) => matrix * file.TransformOf(ancestor)) * file.ToWorld;

    public static Matrix3x2 TransformOf(this SvgFile file, XElement element)
    {
        var matrix = Matrix3x2.Identity;
        if ((string?)element.Attribute("transform") is { } text)
        {
            // SVG applies the last step first, so each further step goes on the left:
            // "translate(10,0) scale(2)" takes x = 3 to 6 and then to 16.
            foreach (var step in text.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                matrix = file.ParseStep(element, step) * matrix;
        }
        // The shift acts before the element's own transform: x="5" under "scale(2)" moves the
        // target by 10.
        if (element.Name.LocalName == "use")
            matrix = Matrix3x2.CreateTranslation(file.Number(element, "x"), file.Number(element, "y")) * matrix;
        return matrix;
    }

    /// <summary>
    /// Clip paths and symbols are passed over among a container's children, yet ChildrenOf opens
    /// them when they are reached directly or through a use element.
    /// </summary>
    static bool IsDrawnInPlace(XElement element) =>
        element.Name.LocalName is not ("defs" or "clipPath" or "symbol" or "title" or "desc" or "metadata");

    static Matrix3x2 ParseStep(this SvgFile file, XElement element, string step)
    {
        var parts = step.Split('(');
        // The comma that may part two steps is still in front of the name and is trimmed off. The
        // count of numbers must fit too: "rotate(45 10)" matches no arm and is reported.
        return (parts[0].Trim(' ', ','), file.ParseNumbers(element, parts[^1])) switch
        {
            ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("scale", [var factor]) => Matrix3x2.CreateScale(factor),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            ("rotate", [var degrees]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)),
            ("rotate", [var degrees, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new Vector2(x, y)),
            ("skewX", [var degrees]) => Matrix3x2.CreateSkew(float.DegreesToRadians(degrees), 0),
            ("skewY", [var degrees]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(degrees)),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
            _ => throw file.Error(element, $"unreadable transform '{step})'"),
        };
    }
}
