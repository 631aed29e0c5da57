/*
 * Walks down from an element and collects paths, shapes and clips in three lists that refer to
 * each other by index. Enter derives the matrix, style and clip for an element from its parent's
 * context, Visit descends until an element has no children list, and AddPaints turns that leaf
 * into a fill and a stroke. Further calls of Flatten append to the same lists, so entries must
 * keep their places.
 */
using System.Xml.Linq;
using Anatomo.Runtime.Graphics.Playback;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Svg;

/// <summary>Turns an SVG element into a flat list of filled outlines in world units.</summary>
sealed class SvgFlattener(SvgFile file, IReadOnlyCollection<XElement> leftOut)
{
    /// <summary>Strokes stay smooth up to this magnification of the file's pixels.</summary>
    const float StrokePrecision = 4f;

    public List<SKPath> Paths { get; } = [];
    public List<ArtShape> Shapes { get; } = [];
    public List<ArtClip> Clips { get; } = [];

    /// <summary>Flattens an element as it appears in the file, under the transforms, paints and clips of its ancestors.</summary>
    public void Flatten(XElement element)
    {
        if (element.Ancestors().Any(ancestor => (string?)ancestor.Attribute("id") == "guides"))
        {
            // Guides ignore their own paints and clips: they come out opaque white.
            foreach (var path in file.PathsUnder(element, file.ParentToWorld(element)))
                AddShape(path, Matrix3x2.Identity, SKColors.White, 1f, ArtClip.None);
            return;
        }

        var context = new Context(file.ToWorld, new SvgStyle(), ArtClip.None, 0);
        // Ancestors come nearest first, but each context builds on its parent's, so they are
        // entered from the root down.
        foreach (var ancestor in element.Ancestors().Reverse())
            context = Enter(ancestor, context);
        Visit(element, context);
    }

    void Visit(XElement element, Context outer)
    {
        var context = Enter(element, outer);
        if (file.ChildrenOf(element, context.Depth) is not { } children)
        {
            AddPaints(element, context);
            return;
        }
        foreach (var child in children)
        {
            // Only children are tested, so the element asked for is drawn even if it is hidden or
            // left out itself.
            if ((string?)child.Attribute("display") != "none" && !leftOut.Contains(child))
                Visit(child, context);
        }
    }

    Context Enter(XElement element, Context outer)
    {
        var matrix = file.TransformOf(element) * outer.Matrix;
        var clip = outer.Clip;
        if ((string?)element.Attribute("clip-path") is { } link and not "none")
        {
            // The path goes in first so that the clip can hold its index. The clip also names the
            // one around it, which chains nested clips.
            Paths.Add(Contours.Union(file.PathsUnder(file.Follow(element, link), matrix)));
            Clips.Add(new ArtClip(Paths.Count - 1, clip));
            clip = Clips.Count - 1;
        }
        return new Context(matrix, outer.Style.With(file, element), clip, outer.Depth + 1);
    }

    void AddPaints(XElement element, Context context)
    {
        var style = context.Style;
        var path = file.PathOf(element);
        var magnification = MathF.Sqrt(MathF.Abs(context.Matrix.GetDeterminant())) * file.PixelsPerUnit;
        // The stroke must be taken before the fill is added, because AddShape transforms the path
        // in place. Magnification is relative to the file's pixels: an element scaled by 3 asks
        // for a precision of 12.
        var strokeArea = style.Stroke is null || style.StrokeWidth <= 0 ? null : style.StrokeArea(path, StrokePrecision * magnification);
        if (style.Fill is { } fill && element.Name.LocalName != "line")
        {
            path.FillType = style.FillRule;
            AddShape(path, context.Matrix, fill, style.FillOpacity * style.Opacity, context.Clip);
        }
        if (strokeArea is not null && style.Stroke is { } stroke)
            AddShape(strokeArea, context.Matrix, stroke, style.StrokeOpacity * style.Opacity, context.Clip);
    }

    /// <summary>
    /// Takes the path over, so the caller must not use it afterwards. An empty path leaves no
    /// entry.
    /// </summary>
    void AddShape(SKPath path, Matrix3x2 matrix, SKColor color, float opacity, int clip)
    {
        if (path.IsEmpty)
            return;
        path.Transform(matrix.ToSkia());
        Paths.Add(path);
        var alpha = (byte)MathF.Round(color.Alpha * Math.Clamp(opacity, 0f, 1f));
        Shapes.Add(new ArtShape(Paths.Count - 1, new Color32(color.Red, color.Green, color.Blue, alpha), clip));
    }

    readonly record struct Context(Matrix3x2 Matrix, SvgStyle Style, int Clip, int Depth);
}
