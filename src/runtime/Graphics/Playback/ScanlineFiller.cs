using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>
/// Fills outlines with one colour straight into a band of pixels. Nearly all of a frame is such fills, and Skia's general
/// rasteriser takes several times as long over them. The busy methods here and in the grid are optimised on their first call,
/// because their precompiled forms cannot inline vector arithmetic and run at a fraction of the speed.
/// </summary>
sealed unsafe class ScanlineFiller(SKBitmap bitmap, int bandHeight)
{
    /// <summary>How far, in pixels, the lines that stand for a curve may stray from it.</summary>
    const float Tolerance = 0.1f;
    const int MostStepsPerCurve = 256;

    readonly CoverageGrid grid = new(bitmap.Width, bandHeight);
    readonly uint* pixels = (uint*)bitmap.GetPixels();
    readonly int pixelCount = bitmap.Width * bitmap.Height;
    readonly int stride = bitmap.Width;

    /// <summary>The corners of a contour that have not yet been handed to the grid.</summary>
    readonly Vector2[] corners = new Vector2[4 * MostStepsPerCurve];

    /// <summary>Fills as much of the outline as lies within a rectangle of the bitmap no higher than a band.</summary>
    /// <remarks><paramref name="visible"/> encloses that rectangle in the outline's own coordinates.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(in Outline outline, Matrix3x2 toPixels, SKColor color, SKRectI within, in SKRect visible)
    {
        var size = new Vector2(within.Width, within.Height);
        toPixels.Translation -= new Vector2(within.Left, within.Top);
        grid.Begin(size);

        var points = outline.Points.Span;
        var ends = outline.ContourEnds;
        for (var contour = 0; contour < ends.Length; contour++)
        {
            if (outline.ContourBounds is { } boxes && !boxes[contour].Overlaps(visible))
                continue;
            var (start, end) = (contour == 0 ? 0 : ends[contour - 1], ends[contour]);
            if (outline.IsCurved)
                AddCurves(points[start..end], toPixels, size);
            else
                AddPolygon(points[start..end], toPixels);
        }

        var area = new Span<uint>(pixels, pixelCount)[(within.Top * stride + within.Left)..];
        grid.Paint(area, stride, PixelBlend.Premultiplied(color), outline.IsEvenOdd);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddPolygon(ReadOnlySpan<Vector2> points, in Matrix3x2 toPixels)
    {
        corners[0] = Vector2.Transform(points[^1], toPixels);
        var count = 1;
        foreach (var point in points)
        {
            count = MakeRoom(count);
            corners[count++] = Vector2.Transform(point, toPixels);
        }
        grid.AddEdges(corners.AsSpan(0, count));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddCurves(ReadOnlySpan<Vector2> points, in Matrix3x2 toPixels, Vector2 size)
    {
        var first = Vector2.Transform(points[0], toPixels);
        var a = corners[0] = first;
        var count = 1;
        for (var i = 1; i + 2 < points.Length; i += 3)
        {
            var b = Vector2.Transform(points[i], toPixels);
            var c = Vector2.Transform(points[i + 1], toPixels);
            var d = Vector2.Transform(points[i + 2], toPixels);
            var min = Vector2.MinNative(Vector2.MinNative(a, b), Vector2.MinNative(c, d));
            var max = Vector2.MaxNative(Vector2.MaxNative(a, b), Vector2.MaxNative(c, d));

            // Of a curve beside the area, only how far it rises or falls matters.
            count = MakeRoom(count);
            if (Vector2.GreaterThanAll(max, Vector2.Zero) && Vector2.LessThanAll(min, size))
                count += Divide(a, b, c, d, corners.AsSpan(count));
            a = corners[count++] = d;
        }
        corners[count++] = first;
        grid.AddEdges(corners.AsSpan(0, count));
    }

    /// <summary>Passes the corners on when another curve might not fit. Returns how many there are now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int MakeRoom(int count)
    {
        if (count + MostStepsPerCurve < corners.Length)
            return count;
        grid.AddEdges(corners.AsSpan(0, count));
        corners[0] = corners[count - 1];
        return 1;
    }

    /// <summary>Writes the points that cut a cubic curve into lines, without its ends. Returns how many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Divide(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Span<Vector2> points)
    {
        var (bendAtStart, bendAtEnd) = (a - 2 * b + c, b - 2 * c + d);
        var bend = MathF.Sqrt(float.MaxNative(bendAtStart.LengthSquared(), bendAtEnd.LengthSquared()));
        var cuts = Math.Min((int)MathF.Sqrt(bend * (0.75f / Tolerance)), MostStepsPerCurve - 1);

        var (linear, square, cube) = (3 * (b - a), 3 * bendAtStart, bendAtEnd - bendAtStart);
        var step = 1f / (cuts + 1);
        for (var cut = 0; cut < cuts; cut++)
        {
            var t = (cut + 1) * step;
            points[cut] = a + t * (linear + t * (square + t * cube));
        }
        return cuts;
    }
}
