using System.Diagnostics;
using Anatomo.Runtime.Graphics.Playback;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

/// <summary>
/// Plays display lists into pixels in memory. The picture is cut into horizontal bands that threads paint side by side, and of
/// each band only the stretch whose commands differ from the last frame's is painted again. The bands depend on the picture's size
/// alone, so the pixels are the same on any number of threads.
/// </summary>
public sealed class BandPlayer : IDisposable
{
    const int BandHeight = 24;
    const int CellWidth = 64;

    /// <summary>Painting that is over before another thread could have woken, in stopwatch ticks: a fifth of a millisecond.</summary>
    static readonly long Trifle = Stopwatch.Frequency / 5000;

    readonly Worker[] workers;
    readonly ManualResetEventSlim finished = new();
    SKBitmap bitmap = new();
    ulong[] paintedCells = [];

    // The bands from the quickest to the slowest in the last frame, and what each took.
    int[] bandsByCost = [];
    long[] costs = [];
    int cellsPerBand;
    int bandCount;
    int unclaimedBands;
    int unfinishedBands;
    DisplayList list = null!;
    long frameBegan;
    bool wasWorthSharing;
    bool wasPrompt;

    /// <param name="threads">How many threads paint; 0 for one per processor.</param>
    public BandPlayer(int threads = 0)
    {
        workers = new Worker[threads > 0 ? threads : Environment.ProcessorCount];
        for (var i = 0; i < workers.Length; i++)
            workers[i] = new Worker(this, i);
    }

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    /// <summary>Rows from the top, four bytes a pixel: blue, green, red, alpha, premultiplied. Valid until the next play.</summary>
    public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

    bool HasCrew => workers.Length > 1 && PaintingCrew.Size > 0;

    /// <summary>
    /// Announces a frame, so that the threads can wake while its list is being made. They are left asleep if the last frame had next
    /// to nothing to paint, or would have kept them waiting long.
    /// </summary>
    public void BeginFrame()
    {
        frameBegan = Stopwatch.GetTimestamp();
        if (wasWorthSharing && wasPrompt && HasCrew)
            PaintingCrew.StandBy();
    }

    public void Play(DisplayList list)
    {
        if (list.Width != Width || list.Height != Height)
            Resize(list.Width, list.Height);
        this.list = list;
        wasPrompt = Stopwatch.GetTimestamp() - frameBegan < PaintingCrew.Patience;

        // Bands are claimed from the end: with the slowest begun first, no thread is left with a long one at the last.
        costs.AsSpan().Sort(bandsByCost.AsSpan());
        finished.Reset();
        unfinishedBands = bandCount;
        Volatile.Write(ref unclaimedBands, bandCount);
        if (!wasWorthSharing)
            workers[0].PaintBands(until: Stopwatch.GetTimestamp() + Trifle);
        if (HasCrew && Volatile.Read(ref unclaimedBands) > 0)
            SummonWorkers();
        workers[0].PaintBands();

        // Waits for the bands, not for the workers: on a busy machine one may get its turn only when nothing is left to do.
        finished.Wait();
        wasWorthSharing = costs.Sum() > Trifle;
    }

    /// <summary>A copy of the picture last played.</summary>
    public Texture ToTexture() => new(Snapshot());

    public void Dispose()
    {
        foreach (var worker in workers)
            worker.Dispose();
        bitmap.Dispose();
    }

    internal SKImage Snapshot() => SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels());

    void SummonWorkers()
    {
        for (var i = 1; i < workers.Length; i++)
            workers[i].Summon();
        PaintingCrew.SetToWork();
    }

    void Resize(int width, int height)
    {
        bitmap.Dispose();
        bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        cellsPerBand = (width + CellWidth - 1) / CellWidth;
        bandCount = (height + BandHeight - 1) / BandHeight;
        (bandsByCost, costs) = ([.. Enumerable.Range(0, bandCount)], new long[bandCount]);
        paintedCells = new ulong[cellsPerBand * bandCount];
        foreach (var worker in workers)
            worker.Attach(bitmap);
    }

    /// <summary>The part of a band that no longer shows what the list says; empty when nothing in it has changed.</summary>
    SKRect StaleAreaOf(int band)
    {
        var area = new SKRect(0, band * BandHeight, Width, Math.Min(Height, (band + 1) * BandHeight));
        Span<ulong> cells = stackalloc ulong[cellsPerBand];
        cells.Fill(Stamps.Mix(0, (uint)list.Background.ToSkia()));
        foreach (ref readonly var command in list.Commands)
        {
            if (!command.Reach.Overlaps(area))
                continue;
            var signature = command.Signature();
            var lastTouched = Math.Min(cells.Length - 1, (int)command.Reach.Right / CellWidth);
            for (var cell = (int)command.Reach.Left / CellWidth; cell <= lastTouched; cell++)
                cells[cell] = Stamps.Mix(cells[cell], signature);
        }

        var painted = paintedCells.AsSpan(band * cellsPerBand, cellsPerBand);
        var first = painted.CommonPrefixLength(cells);
        if (first == cells.Length)
            return SKRect.Empty;
        var last = cells.Length - 1;
        while (painted[last] == cells[last])
            last--;
        cells.CopyTo(painted);
        return area with { Left = first * CellWidth, Right = (last + 1) * CellWidth };
    }

    sealed class Worker(BandPlayer player, int number) : IDisposable
    {
        readonly Painter painter = new();
        SKCanvas? canvas;
        Action? job;
        bool isSummoned;

        public void Attach(SKBitmap bitmap)
        {
            canvas?.Dispose();
            canvas = new SKCanvas(bitmap);
            painter.Filler = new ScanlineFiller(bitmap, BandHeight);
        }

        public void Summon()
        {
            if (!Interlocked.Exchange(ref isSummoned, true))
                PaintingCrew.Assign(number, job ??= Execute);
        }

        void Execute()
        {
            PaintBands();
            Volatile.Write(ref isSummoned, false);
        }

        public void PaintBands(long until = long.MaxValue)
        {
            int turn;
            while (Stopwatch.GetTimestamp() < until && (turn = Interlocked.Decrement(ref player.unclaimedBands)) >= 0)
            {
                var started = Stopwatch.GetTimestamp();
                var area = player.StaleAreaOf(player.bandsByCost[turn]);
                if (!area.IsEmpty)
                    painter.Play(player.list, canvas!, area);
                player.costs[turn] = Stopwatch.GetTimestamp() - started;
                if (Interlocked.Decrement(ref player.unfinishedBands) == 0)
                    player.finished.Set();
            }
        }

        public void Dispose()
        {
            canvas?.Dispose();
            painter.Dispose();
        }
    }
}
