using System.Collections.Concurrent;
using System.Xml.Linq;
using Anatomo.Runtime.Graphics.Playback;
using Anatomo.Runtime.Graphics.Svg;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

/// <summary>A group of an SVG file, flattened into solid shapes. It is measured in world units from its pivot, and never changes.</summary>
[SharedAsset]
public sealed class VectorArt
{
    [ProcessWide]
    static readonly ConcurrentDictionary<ArtReference, VectorArt> Loaded = new();

    readonly Lazy<SKPath> silhouette;
    readonly Lazy<DividedArt> divided;

    VectorArt(ArtReference reference)
    {
        var file = SvgFile.Open(reference.File);
        var element = reference.Id is null ? file.Root : file.Get(reference.Id);
        var flattener = new SvgFlattener(file, Array.ConvertAll<string, XElement>(reference.LeftOut, file.Get));
        flattener.Flatten(element);
        (Paths, Shapes, Clips) = ([.. flattener.Paths], [.. flattener.Shapes], [.. flattener.Clips]);

        var extent = MeasureShapes();
        Pivot = PivotOf(file, reference.Id, extent);
        foreach (var path in Paths)
            path.Offset(-Pivot.X, -Pivot.Y);
        if (Shapes.Length > 0)
            extent.Offset(-Pivot.X, -Pivot.Y);

        Extent = extent;
        Outlines = Array.ConvertAll(Paths, Contours.ToOutline);
        Name = reference.Id ?? Path.GetFileNameWithoutExtension(reference.File);
        IsLoose = file.IsSheet;
        PixelsPerUnit = file.PixelsPerUnit;
        Frame = reference.Id is null ? new Rect(-file.Size / 2, file.Size) : Extent.ToRect();
        silhouette = new(() => Contours.Union(Array.ConvertAll(Shapes, VisiblePartOf)));
        divided = new(() => new DividedArt(this));
    }

    /// <summary>The group's id, or the file's name for a whole file.</summary>
    public string Name { get; }

    /// <summary>The box around what is drawn.</summary>
    public Bounds Bounds => Extent.ToBounds();

    /// <summary>The viewBox for a whole file; the box around what is drawn for a group.</summary>
    public Rect Frame { get; }

    /// <summary>Where the art's origin lies, measured from the middle of its file.</summary>
    public Vector2 Pivot { get; }

    /// <summary>From a sheet of loose items, where its place in the file means nothing.</summary>
    public bool IsLoose { get; }

    internal float PixelsPerUnit { get; }
    internal long Stamp { get; } = Stamps.Next();
    internal SKPath[] Paths { get; }
    internal Outline[] Outlines { get; }
    internal ArtShape[] Shapes { get; }
    internal ArtClip[] Clips { get; }
    internal SKRect Extent { get; }

    internal DividedArt Divided => divided.Value;

    internal Outline Silhouette => new(silhouette.Value.Handle, silhouette.Value.Bounds);

    /// <summary>Loads "file.svg", "file.svg#group", or "file.svg#group without part, other-part" once for the whole process.</summary>
    public static VectorArt Load(string reference) =>
        Loaded.GetOrAdd(ArtReference.Parse(reference), static parsed => new VectorArt(parsed));

    public override string ToString() => Name;

    /// <summary>The rims of everything drawn, holes included, cut into lines that stray by a pixel of the file at the most.</summary>
    internal IEnumerable<Vector2[]> TraceSilhouette() =>
        Contours.Divide(silhouette.Value, float.MaxValue, 1f / PixelsPerUnit).Select(run => run.Points);

    static Vector2 PivotOf(SvgFile file, string? id, SKRect extent)
    {
        if (id is null)
            return Vector2.Zero;
        return file.Find($"{id}-pivot") is { } pivot ? new Guide(file, pivot).Point : new Vector2(extent.MidX, extent.MidY);
    }

    SKRect MeasureShapes()
    {
        var bounds = Array.ConvertAll(Paths, path => path.ComputeTightBounds());
        SKRect? all = null;
        foreach (var shape in Shapes)
        {
            var box = bounds[shape.Outline];
            for (var clip = shape.Clip; clip != ArtClip.None; clip = Clips[clip].Parent)
                box.Intersect(bounds[Clips[clip].Outline]);
            if (!box.IsEmpty)
                all = SKRect.Union(all ?? box, box);
        }
        return all ?? SKRect.Empty;
    }

    SKPath VisiblePartOf(ArtShape shape)
    {
        var path = Paths[shape.Outline];
        for (var clip = shape.Clip; clip != ArtClip.None; clip = Clips[clip].Parent)
            path = path.Op(Paths[Clips[clip].Outline], SKPathOp.Intersect) ?? path;
        return path;
    }
}
