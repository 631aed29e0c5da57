using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>A fixed number of polygonal paths that can be rebuilt every frame without making garbage. Main thread only.</summary>
sealed class NativePaths(int count)
{
    static readonly SKPathBuilder Builder = new();

    readonly nint[] paths = new nint[count];
    Vector2 min = new(float.MaxValue);
    Vector2 max = new(float.MinValue);

    ~NativePaths()
    {
        foreach (var path in paths)
            NativeSkia.DeletePath(path);
    }

    public void AddPolygon(ReadOnlySpan<Vector2> points)
    {
        foreach (var point in points)
        {
            min = Vector2.MinNative(min, point);
            max = Vector2.MaxNative(max, point);
        }
        if (!points.IsEmpty)
            Builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), close: true);
    }

    /// <summary>Makes the polygons added since the last call the path at an index, in place of the one that was there.</summary>
    public Outline Finish(int index, SKPathFillType fillType)
    {
        Builder.FillType = fillType;
        NativeSkia.DeletePath(paths[index]);
        paths[index] = NativeSkia.DetachPath(Builder.Handle);
        var bounds = min.X <= max.X ? new SKRect(min.X, min.Y, max.X, max.Y) : SKRect.Empty;
        (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        return new Outline(paths[index], bounds);
    }
}
