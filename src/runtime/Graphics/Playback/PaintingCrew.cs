using System.Collections.Concurrent;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>
/// Threads that do nothing but paint. The thread pool wakes its own one after the other, which takes a good part of a frame.
/// </summary>
[ProcessWide]
static class PaintingCrew
{
    static readonly ConcurrentQueue<Action> Jobs = new();
    static readonly SemaphoreSlim Waiting = new(0);

    static PaintingCrew()
    {
        for (var i = 1; i < Environment.ProcessorCount; i++)
            new Thread(Work) { IsBackground = true, Name = "Painter" }.Start();
    }

    public static void Start(Action job)
    {
        Jobs.Enqueue(job);
        Waiting.Release();
    }

    static void Work()
    {
        while (true)
        {
            Waiting.Wait();
            if (Jobs.TryDequeue(out var job))
                job();
        }
    }
}
