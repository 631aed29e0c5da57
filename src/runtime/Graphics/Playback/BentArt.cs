/*
 * Keeps what is drawn for one piece of art in step with moving vertices and changing colours.
 * Before the first bend it hands out the art's own outlines; from then on it has an array of its
 * own, in which each bend replaces only the outlines whose vertices differ from those last drawn.
 * Recolouring likewise works on a copy of the shapes, so the art itself is not written to.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>What the mesh of a piece of art draws. An outline keeps its true curves for as long as its vertices are at rest.</summary>
sealed class BentArt(VectorArt art)
{
    NativePaths? paths;
    Vector3[] drawnVertices = [];
    /// <summary>
    /// Backs the points of each traced outline, so the next trace of the same outline overwrites
    /// them in place.
    /// </summary>
    Vector2[] drawnPoints = [];

    public Outline[] Outlines { get; private set; } = art.Outlines;
    public ArtShape[] Shapes { get; private set; } = art.Shapes;
    public SKRect Extent { get; private set; } = art.Extent;

    public void Bend(ReadOnlySpan<Vector3> vertices)
    {
        // The remembered vertices start out at rest, as do the copied outlines, so even the first
        // bend skips what has not moved.
        var divided = art.Divided;
        if (paths is null)
        {
            (paths, Outlines) = (new NativePaths(art.Outlines.Length), [.. art.Outlines]);
            (drawnVertices, drawnPoints) = ([.. divided.Vertices], new Vector2[vertices.Length]);
        }

        for (var outline = 0; outline < Outlines.Length; outline++)
        {
            var span = divided.Spans[outline];
            if (AreSame(vertices[span], drawnVertices.AsSpan(span)))
                continue;
            vertices[span].CopyTo(drawnVertices.AsSpan(span));
            var atRest = AreSame(vertices[span], divided.Vertices.AsSpan(span));
            Outlines[outline] = atRest ? art.Outlines[outline] : Trace(paths, outline, vertices[span]);
        }

        // The union starts from the extent at rest and so never shrinks below it.
        Extent = art.Extent;
        foreach (var outline in Outlines)
            Extent = SKRect.Union(Extent, outline.Bounds);
    }

    /// <summary>A shape is solid, so it takes the mean colour of its vertices. Without colours it is white.</summary>
    public void Recolor(ReadOnlySpan<Color32> colors)
    {
        // Copies once; later calls reuse the copy until RestoreColors drops it.
        if (Shapes == art.Shapes)
            Shapes = [.. art.Shapes];
        foreach (ref var shape in Shapes.AsSpan())
            shape = shape with { Color = colors.IsEmpty ? Color.White : Mesh.MeanOf(colors[art.Divided.Spans[shape.Outline]]) };
    }

    public void RestoreColors() => Shapes = art.Shapes;

    /// <summary>
    /// Compares bits rather than numbers, so an unchanged NaN counts as the same.
    /// </summary>
    static bool AreSame(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b) =>
        MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));

    Outline Trace(NativePaths into, int outline, ReadOnlySpan<Vector3> vertices)
    {
        var memory = drawnPoints.AsMemory(art.Divided.Spans[outline]);
        var points = memory.Span;
        for (var i = 0; i < points.Length; i++)
            points[i] = vertices[i].XY();

        var start = 0;
        // Ends count from the outline's first point: 4 and 7 give the polygons 0..4 and 4..7.
        foreach (var end in art.Divided.ContourEnds[outline])
        {
            into.AddPolygon(points[start..end]);
            start = end;
        }
        // Finish deletes the path of this outline's previous trace, whose handle must not be used
        // again.
        var traced = into.Finish(outline, art.Paths[outline].FillType);
        return traced with { Points = memory, ContourEnds = art.Divided.ContourEnds[outline], IsEvenOdd = art.Outlines[outline].IsEvenOdd };
    }
}
