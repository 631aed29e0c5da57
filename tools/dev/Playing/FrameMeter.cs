using System.Diagnostics;

namespace Anatomo.Dev.Playing;

sealed record BenchResult(
    string Scene, double MedianMs, double P99Ms, double UpdateMedianMs, double OneThreadMedianMs, long BytesPerFrame, double LoadMs)
{
    /// <summary>How many times as fast a frame is as on one thread.</summary>
    public double Gain => MedianMs > 0 ? Math.Round(OneThreadMedianMs / MedianMs, 2) : 0;
}

/// <summary>Times whole frames of a headless game, drawing included.</summary>
sealed class FrameMeter : IDisposable
{
    const int FramesPerOneThreadSample = 10;

    readonly DisplayList picture = new();
    readonly BandPlayer allThreads = new();
    readonly BandPlayer oneThread = new(threads: 1);
    readonly List<double> times = [];
    readonly List<double> updateTimes = [];
    readonly List<double> oneThreadTimes = [];
    readonly List<double> bytes = [];
    readonly Func<bool> isMeasured;
    long started;
    long updateStarted;
    long allocated;

    public FrameMeter(HeadlessHost host, Func<bool> isMeasured)
    {
        this.isMeasured = isMeasured;
        host.FrameStarting += Start;
        host.FrameEnded += Stop;
    }

    public BenchResult Result(string scene, double loadMs) => new(
        scene, Median(times), Quantile(times, 0.99), Median(updateTimes), Median(oneThreadTimes), (long)Median(bytes), Math.Round(loadMs));

    public void Dispose()
    {
        allThreads.Dispose();
        oneThread.Dispose();
    }

    static double Median(List<double> samples) => Quantile(samples, 0.5);

    static double Quantile(List<double> samples, double share) =>
        Math.Round(samples.Order().ElementAtOrDefault((int)(samples.Count * share)), 2);

    void Start()
    {
        (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        allThreads.BeginFrame();

        // Waking the painters is part of the frame, but one thread alone would not have to.
        updateStarted = Stopwatch.GetTimestamp();
    }

    void Stop()
    {
        if (!isMeasured())
            return;

        Rendering.Record(picture);
        var beforeDrawing = Stopwatch.GetElapsedTime(updateStarted);
        allThreads.Play(picture);
        times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        updateTimes.Add(beforeDrawing.TotalMilliseconds);

        // Only what differs from a player's last picture is painted, so the single thread must have seen the frame before its sample.
        if ((times.Count + 1) % FramesPerOneThreadSample == 0)
            oneThread.Play(picture);
        if (times.Count % FramesPerOneThreadSample != 0)
            return;

        var again = Stopwatch.GetTimestamp();
        oneThread.Play(picture);
        oneThreadTimes.Add((beforeDrawing + Stopwatch.GetElapsedTime(again)).TotalMilliseconds);
    }
}
