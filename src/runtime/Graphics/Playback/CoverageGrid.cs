using System.Runtime.CompilerServices;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>
/// Gathers the edges of one shape and then paints it. A row is cut into blocks of as many pixels as the processor handles at once.
/// An edge leaves in each block that it crosses how much of every pixel lies to its right, and in the last of them the height that
/// it spans, which counts for the whole rest of the row. The stretches between crossed blocks are then filled in one go.
/// </summary>
sealed class CoverageGrid
{
    /// <summary>The width given to an upright edge, in pixels, so that one formula serves all.</summary>
    const float Hair = 1e-6f;

    readonly int rows;
    readonly int wordsPerRow;
    readonly Vector<float>[] windings;
    readonly float[] carries;

    /// <summary>One bit for each block that an edge has crossed.</summary>
    readonly ulong[] crossed;

    Vector2 size;
    Vector2 least;
    Vector2 most;

    public CoverageGrid(int width, int height)
    {
        var blocksPerRow = width / BlockWidth + 1;
        (rows, wordsPerRow) = (height, blocksPerRow / 64 + 1);
        windings = new Vector<float>[blocksPerRow * rows];
        carries = new float[windings.Length];
        crossed = new ulong[wordsPerRow * rows];
    }

    static int BlockWidth => Vector<float>.Count;

    /// <summary>Starts a shape, of which only what lies between the origin and this size is kept.</summary>
    public void Begin(Vector2 size) => (this.size, least, most) = (size, size, Vector2.Zero);

    /// <summary>Adds the edges from each point to the next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddEdges(ReadOnlySpan<Vector2> points)
    {
        var (least, most) = (this.least, this.most);
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var (min, max) = (Vector2.MinNative(from, to), Vector2.MaxNative(from, to));
            var (top, bottom) = (float.MaxNative(min.Y, 0f), float.MinNative(max.Y, size.Y));
            if (!(top < bottom && min.X < size.X))
                continue;

            var slope = (to.X - from.X) / (to.Y - from.Y);
            var x = from.X + (top - from.Y) * slope;
            if (!float.IsFinite(x + slope))
                continue;

            (least, most) = (Vector2.MinNative(least, min), Vector2.MaxNative(most, max));
            AddEdge(x, top, bottom, slope, float.CopySign(1f, to.Y - from.Y));
        }
        (this.least, this.most) = (least, most);
    }

    /// <summary>Lays the shape over pixels whose rows start <paramref name="stride"/> apart, and leaves the grid empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(Span<uint> pixels, int stride, uint color, bool isEvenOdd)
    {
        var firstWord = Math.Max(0, BlockAt(least.X) - 1) / 64;
        var lastWord = Math.Min(wordsPerRow - 1, (BlockAt(most.X) + 1) / 64);
        var bottom = float.MinNative(most.Y, size.Y);
        for (var row = Whole(float.MaxNative(least.Y, 0f)); row < bottom; row++)
        {
            var line = pixels.Slice(row * stride, Whole(size.X));
            var (winding, next) = (0f, 0);
            for (var word = firstWord; word <= lastWord; word++)
            {
                for (var bits = Take(ref crossed[row * wordsPerRow + word]); bits != 0; bits &= bits - 1)
                {
                    var block = word * 64 + BitOperations.TrailingZeroCount(bits);
                    var (x, cell) = (block * BlockWidth, block * rows + row);
                    if (MathF.Abs(winding) > PixelBlend.Unseen && x > next)
                        PixelBlend.Over(line[next..x], color, Coverage(new Vector<float>(winding), isEvenOdd));
                    PixelBlend.OverBlock(line[x..], color, Coverage(new Vector<float>(winding) + Take(ref windings[cell]), isEvenOdd));
                    winding += Take(ref carries[cell]);
                    next = x + BlockWidth;
                }
            }
            if (MathF.Abs(winding) > PixelBlend.Unseen && next < line.Length)
                PixelBlend.Over(line[next..], color, Coverage(new Vector<float>(winding), isEvenOdd));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void AddEdge(float x, float y, float bottom, float slope, float direction)
    {
        for (var row = Whole(y); y < bottom; row++)
        {
            var nextY = float.MinNative(row + 1, bottom);
            var nextX = x + (nextY - y) * slope;
            AddCrossing(row, float.MinNative(x, nextX), float.MaxNative(x, nextX), (nextY - y) * direction);
            (x, y) = (nextX, nextY);
        }
    }

    /// <summary>Adds the piece of an edge that lies within one row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void AddCrossing(int row, float left, float right, float height)
    {
        var width = float.MaxNative(right - left, Hair);
        var (block, lastBlock) = (BlockAt(left), BlockAt(right));
        do
        {
            // Measured from the piece's left end: each pixel's right side, and where the piece enters and leaves the pixel.
            var side = Vector<float>.Indices + new Vector<float>(block * BlockWidth + 1 - left);
            var entry = Vector.ClampNative(side - Vector<float>.One, Vector<float>.Zero, new Vector<float>(width));
            var exit = Vector.ClampNative(side, Vector<float>.Zero, new Vector<float>(width));
            windings[block * rows + row] += (entry + (exit - entry) * (side - (entry + exit) * 0.5f)) * (height / width);
            crossed[row * wordsPerRow + (block >> 6)] |= 1UL << block;
        }
        while (block++ < lastBlock);
        carries[lastBlock * rows + row] += height;
    }

    /// <summary>What lies beside the grid falls to its first or last block.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int BlockAt(float x) => (int)((uint)Whole(float.MinNative(float.MaxNative(x, 0f), size.X)) / (uint)BlockWidth);

    /// <summary>From 0 to <see cref="PixelBlend.Full"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<uint> Coverage(Vector<float> winding, bool isEvenOdd)
    {
        if (isEvenOdd)
            winding -= 2 * Vector.Round(winding * 0.5f);
        var share = Vector.MinNative(Vector.Abs(winding), Vector<float>.One);
        return Vector.AsVectorUInt32(Vector.ConvertToInt32Native(share * PixelBlend.Full + new Vector<float>(0.5f)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static T Take<T>(ref T place) where T : struct
    {
        var taken = place;
        place = default;
        return taken;
    }

    // A cast would also guard against overflow, which costs as much as the rest of a block's work.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Whole(float value) => float.ConvertToIntegerNative<int>(value);
}
