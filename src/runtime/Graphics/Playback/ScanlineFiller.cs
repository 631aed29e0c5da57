using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>
/// Fills outlines with one colour straight into a band of pixels. Nearly all of a frame is such fills, and Skia's general
/// rasteriser takes several times as long over them. Each edge adds to the pixels it crosses the change in coverage that it causes;
/// summing a row from the left then gives every pixel's coverage, and the stretches between crossed pixels are filled in one go.
/// </summary>
sealed class ScanlineFiller
{
    /// <summary>How far, in pixels, the lines that stand for a curve may stray from it.</summary>
    const float Tolerance = 0.1f;
    const int MostStepsPerCurve = 256;

    readonly SKBitmap bitmap;
    readonly int stride;
    readonly float[] changes;

    /// <summary>One bit for each entry of <see cref="changes"/> that an edge has touched.</summary>
    readonly ulong[] crossed;

    SKRectI area;
    Vector2 size;
    Vector2 least;
    Vector2 most;

    public ScanlineFiller(SKBitmap bitmap, int bandHeight)
    {
        this.bitmap = bitmap;
        stride = (bitmap.Width + 2 + 63) / 64 * 64;
        changes = new float[stride * bandHeight];
        crossed = new ulong[changes.Length / 64];
    }

    /// <summary>Fills as much of the outline as lies within a rectangle no higher than a band.</summary>
    /// <remarks><paramref name="visible"/> encloses that rectangle in the outline's own coordinates.</remarks>
    public void Fill(in Outline outline, Matrix3x2 toPixels, SKColor color, SKRectI within, in SKRect visible)
    {
        (area, size) = (within, new Vector2(within.Width, within.Height));
        (least, most) = (size, Vector2.Zero);
        toPixels.Translation -= new Vector2(within.Left, within.Top);

        var points = outline.Points.Span;
        var ends = outline.ContourEnds;
        for (var contour = 0; contour < ends.Length; contour++)
        {
            if (outline.ContourBounds is { } boxes && !boxes[contour].Overlaps(visible))
                continue;
            var (start, end) = (contour == 0 ? 0 : ends[contour - 1], ends[contour]);
            if (outline.IsCurved)
                AddCurves(points[start..end], toPixels);
            else
                AddPolygon(points[start..end], toPixels);
        }
        if (least.Y < most.Y)
            Sweep(PixelBlend.Premultiplied(color), outline.IsEvenOdd);
    }

    void AddPolygon(ReadOnlySpan<Vector2> points, in Matrix3x2 toPixels)
    {
        var from = Vector2.Transform(points[^1], toPixels);
        foreach (var point in points)
        {
            var to = Vector2.Transform(point, toPixels);
            AddLine(from, to);
            from = to;
        }
    }

    void AddCurves(ReadOnlySpan<Vector2> points, in Matrix3x2 toPixels)
    {
        var first = Vector2.Transform(points[0], toPixels);
        var a = first;
        for (var i = 1; i + 2 < points.Length; i += 3)
        {
            var b = Vector2.Transform(points[i], toPixels);
            var c = Vector2.Transform(points[i + 1], toPixels);
            var d = Vector2.Transform(points[i + 2], toPixels);
            var min = Vector2.MinNative(Vector2.MinNative(a, b), Vector2.MinNative(c, d));
            var max = Vector2.MaxNative(Vector2.MaxNative(a, b), Vector2.MaxNative(c, d));

            // Of a curve beside the area, only how far it rises or falls matters.
            if (max.Y > 0 && min.Y < size.Y && max.X > 0 && min.X < size.X)
                AddCurve(a, b, c, d);
            else
                AddLine(a, d);
            a = d;
        }
        AddLine(a, first);
    }

    void AddCurve(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (bendAtStart, bendAtEnd) = (a - 2 * b + c, b - 2 * c + d);
        var bend = MathF.Sqrt(float.MaxNative(bendAtStart.LengthSquared(), bendAtEnd.LengthSquared()));
        var steps = 1 + Math.Min((int)MathF.Sqrt(bend * (0.75f / Tolerance)), MostStepsPerCurve);

        var (linear, square, cube) = (3 * (b - a), 3 * bendAtStart, bendAtEnd - bendAtStart);
        var from = a;
        for (var step = 1; step < steps; step++)
        {
            var t = (float)step / steps;
            var to = a + t * (linear + t * (square + t * cube));
            AddLine(from, to);
            from = to;
        }
        AddLine(from, d);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void AddLine(Vector2 from, Vector2 to)
    {
        if (from.Y < to.Y && to.Y > 0 && from.Y < size.Y)
            AddEdge(from, to, 1f);
        else if (to.Y < from.Y && from.Y > 0 && to.Y < size.Y)
            AddEdge(to, from, -1f);
    }

    void AddEdge(Vector2 top, Vector2 bottom, float winding)
    {
        var slope = (bottom.X - top.X) / (bottom.Y - top.Y);
        var y = float.MaxNative(top.Y, 0f);
        var lastY = float.MinNative(bottom.Y, size.Y);
        var x = top.X + (y - top.Y) * slope;
        if (!float.IsFinite(x + slope))
            return;

        var entry = new Vector2(x, y);
        for (var row = Whole(y); y < lastY; row++)
        {
            var nextY = float.MinNative(row + 1, lastY);
            var nextX = x + (nextY - y) * slope;
            AddCrossing(row * stride, float.MinNative(x, nextX), float.MaxNative(x, nextX), (nextY - y) * winding);
            (x, y) = (nextX, nextY);
        }
        least = Vector2.MinNative(least, Vector2.MinNative(entry, new Vector2(x, y)));
        most = Vector2.MaxNative(most, Vector2.MaxNative(entry, new Vector2(x, y)));
    }

    /// <summary>Spreads the height that an edge covers within one row over the pixels from left to right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void AddCrossing(int row, float left, float right, float height)
    {
        if (left >= size.X)
            return;

        var column = Whole(left);
        if (right <= 0)
            AddToPixel(row, height, 0f);
        else if (left >= 0 && right <= column + 1)
            AddToPixel(row + column, height, (left + right) / 2 - column);
        else
            AddWideCrossing(row, left, right, height / (right - left));
    }

    void AddWideCrossing(int row, float left, float right, float heightPerPixel)
    {
        if (left < 0)
            AddToPixel(row, -left * heightPerPixel, 0f);

        left = float.MaxNative(left, 0f);
        right = float.MinNative(right, size.X);
        for (var column = Whole(left); left < right; column++)
        {
            var next = float.MinNative(column + 1, right);
            AddToPixel(row + column, (next - left) * heightPerPixel, (left + next) / 2 - column);
            left = next;
        }
    }

    /// <summary>What lies right of the edge, within its pixel, is covered now; the rest from the next pixel on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void AddToPixel(int index, float height, float placeInPixel)
    {
        changes[index] += height * (1 - placeInPixel);
        changes[index + 1] += height * placeInPixel;
        crossed[index >> 6] |= 1UL << index;
    }

    void Sweep(uint color, bool isEvenOdd)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var width = pixels.Length / bitmap.Height;
        var firstWord = (int)Scalar.Clamp(least.X, 0f, size.X) >> 6;
        var lastWord = (int)Scalar.Clamp(most.X, 0f, size.X) >> 6;
        for (var row = (int)least.Y; row < most.Y; row++)
            SweepRow(pixels.Slice((area.Top + row) * width + area.Left, area.Width), row, firstWord, lastWord, color, isEvenOdd);
    }

    void SweepRow(Span<uint> pixels, int row, int firstWord, int lastWord, uint color, bool isEvenOdd)
    {
        var rowChanges = changes.AsSpan(row * stride, stride);
        var words = crossed.AsSpan(row * stride / 64, lastWord + 1);
        var winding = 0f;
        var next = 0;
        for (var word = firstWord; word < words.Length; word++)
        {
            for (var bits = words[word]; bits != 0; bits &= bits - 1)
            {
                var x = word * 64 + BitOperations.TrailingZeroCount(bits);
                if (x > next)
                {
                    winding += Take(ref rowChanges[next]);
                    PixelBlend.Over(pixels[next..x], color, Coverage(winding, isEvenOdd));
                }
                winding += Take(ref rowChanges[x]);
                PixelBlend.Over(ref pixels[x], color, Coverage(winding, isEvenOdd));
                next = x + 1;
            }
            words[word] = 0;
        }
        winding += Take(ref rowChanges[next]);
        PixelBlend.Over(pixels[next..], color, Coverage(winding, isEvenOdd));
    }

    static float Take(ref float change)
    {
        var taken = change;
        change = 0f;
        return taken;
    }

    /// <summary>From 0 to <see cref="PixelBlend.Full"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Coverage(float winding, bool isEvenOdd)
    {
        var share = isEvenOdd ? MathF.Abs(winding - 2 * MathF.Round(winding / 2)) : float.MinNative(MathF.Abs(winding), 1f);
        return (uint)Whole(share * PixelBlend.Full + 0.5f);
    }

    // A cast would also guard against overflow, which costs as much as the rest of a pixel's work.
    static int Whole(float value) => float.ConvertToIntegerNative<int>(value);
}
