using System.Diagnostics;

namespace Anatomo.Dev.Playing;

sealed record BenchResult(string Scene, double MedianMs, double P99Ms, double OneThreadMedianMs, long BytesPerFrame, double LoadMs);

/// <summary>Times whole frames of a headless game, drawing included.</summary>
sealed class FrameMeter : IDisposable
{
    const int FramesPerOneThreadSample = 10;

    readonly DisplayList picture = new();
    readonly BandPlayer allThreads = new();
    readonly BandPlayer oneThread = new(threads: 1);
    readonly List<double> times = [];
    readonly List<double> oneThreadTimes = [];
    readonly List<double> bytes = [];
    readonly Func<bool> isMeasured;
    long started;
    long allocated;

    public FrameMeter(HeadlessHost host, Func<bool> isMeasured)
    {
        this.isMeasured = isMeasured;
        host.FrameStarting += Start;
        host.FrameEnded += Stop;
    }

    public BenchResult Result(string scene, double loadMs) =>
        new(scene, Quantile(times, 0.5), Quantile(times, 0.99), Quantile(oneThreadTimes, 0.5), (long)Quantile(bytes, 0.5), Math.Round(loadMs));

    public void Dispose()
    {
        allThreads.Dispose();
        oneThread.Dispose();
    }

    static double Quantile(List<double> samples, double share) => Math.Round(samples.Order().ElementAtOrDefault((int)(samples.Count * share)), 2);

    void Start() => (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    void Stop()
    {
        if (!isMeasured())
            return;

        Rendering.Record(picture);
        var beforeDrawing = Stopwatch.GetElapsedTime(started);
        allThreads.Play(picture);
        times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        if (times.Count % FramesPerOneThreadSample != 0)
            return;

        var again = Stopwatch.GetTimestamp();
        oneThread.Play(picture);
        oneThreadTimes.Add((beforeDrawing + Stopwatch.GetElapsedTime(again)).TotalMilliseconds);
    }
}
