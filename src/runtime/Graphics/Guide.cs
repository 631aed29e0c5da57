using System.Collections.Concurrent;
using System.Xml.Linq;
using Anatomo.Runtime.Graphics.Playback;
using Anatomo.Runtime.Graphics.Svg;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

/// <summary>A shape of an SVG file read as geometry: a place, an outline or a route. In world units from the middle of the file.</summary>
[SharedAsset]
public sealed class Guide
{
    /// <summary>How far, in the file's pixels, an outline may stray from a curve.</summary>
    const float Tolerance = 1f;

    [ProcessWide]
    static readonly ConcurrentDictionary<string, Guide> Loaded = new();

    readonly List<SKPath> paths;

    internal Guide(SvgFile file, XElement element)
    {
        paths = file.PathsUnder(element, file.ParentToWorld(element));
        var runs = paths.SelectMany(path => Contours.Divide(path, float.MaxValue, Tolerance / file.PixelsPerUnit)).ToList();
        if (runs.Count == 0)
            throw file.Error(element, "a guide needs a shape with some size");

        Outlines = runs.ConvertAll(run => run.Points);
        IsClosed = runs[0].Closed;
        Bounds = paths.Select(path => path.ComputeTightBounds()).Aggregate(SKRect.Union).ToRect();
    }

    public Rect Bounds { get; }
    public bool IsClosed { get; }

    /// <summary>The middle of the shape.</summary>
    public Vector2 Point => Bounds.Center;

    /// <summary>Each contour, its corners as drawn and its curves cut into lines. A closed one does not repeat its start.</summary>
    public IReadOnlyList<Vector2[]> Outlines { get; }

    /// <summary>The first of the <see cref="Outlines"/>.</summary>
    public IReadOnlyList<Vector2> Points => Outlines[0];

    /// <summary>Loads "file.svg#id" once for the whole process.</summary>
    public static Guide Load(string reference) => Loaded.GetOrAdd(reference, static reference =>
    {
        var parsed = ArtReference.Parse(reference);
        var file = SvgFile.Open(parsed.File);
        return new Guide(file, file.Get(parsed.Id ?? throw new ContentException($"'{reference}' needs a #guide after the file's name")));
    });

    /// <summary>Points at even distances along the first contour: from end to end of an open one, once round a closed one.</summary>
    public Vector2[] Sample(int count)
    {
        // The measure's precision is meant for pixels, and a world unit is about a hundred of them.
        using var measure = new SKPathMeasure(paths[0], forceClosed: false, resScale: 400f);
        var step = measure.Length / Math.Max(1, IsClosed ? count : count - 1);
        return [.. Enumerable.Range(0, count).Select(i => (Vector2)measure.GetPosition(i * step))];
    }

    public bool Contains(Vector2 point)
    {
        if (point.X < Bounds.X || point.Y < Bounds.Y || point.X > Bounds.X + Bounds.Width || point.Y > Bounds.Y + Bounds.Height)
            return false;

        foreach (var path in paths)
        {
            if (path.Contains(point.X, point.Y))
                return true;
        }
        return false;
    }
}
