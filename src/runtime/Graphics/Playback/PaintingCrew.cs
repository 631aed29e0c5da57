using System.Collections.Concurrent;
using System.Diagnostics;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>
/// Threads that do nothing but paint, one for each processor besides the caller's. Waking them all takes about as long as painting a
/// light frame, so they can be put on standby just ahead of one.
/// </summary>
[ProcessWide]
static class PaintingCrew
{
    /// <summary>The longest that a standby lasts, in stopwatch ticks: half a millisecond. Waiting awake costs power.</summary>
    public static readonly long Patience = Stopwatch.Frequency / 2000;

    static readonly Member[] Members = [.. Enumerable.Range(1, Environment.ProcessorCount - 1).Select(number => new Member(number))];

    static long standbyEnds;

    public static int Size => Members.Length;

    /// <summary>Gives a job to a member, counted from 1, who takes it up at the next <see cref="SetToWork"/> at the latest.</summary>
    public static void Assign(int member, Action job) => Members[(member - 1) % Size].Jobs.Enqueue(job);

    /// <summary>Wakes the crew and keeps it looking out for jobs for a moment.</summary>
    public static void StandBy()
    {
        Volatile.Write(ref standbyEnds, Stopwatch.GetTimestamp() + Patience);
        RouseRecruitsOf(0);
    }

    /// <summary>Has every member do its jobs and then go back to sleep.</summary>
    public static void SetToWork()
    {
        var wasStandingBy = Interlocked.Exchange(ref standbyEnds, 0) > Stopwatch.GetTimestamp();
        if (!wasStandingBy)
            RouseRecruitsOf(0);
    }

    /// <summary>Waking a thread holds up the waker, so the caller wakes just one member and each member two more.</summary>
    static void RouseRecruitsOf(int number)
    {
        for (var recruit = Math.Max(1, 2 * number); recruit <= Math.Min(Size, 2 * number + 1); recruit++)
            Members[recruit - 1].Bell.Set();
    }

    sealed class Member
    {
        readonly int number;

        public Member(int number)
        {
            this.number = number;
            new Thread(Work) { IsBackground = true, Name = "Painter" }.Start();
        }

        public ConcurrentQueue<Action> Jobs { get; } = new();
        public ManualResetEventSlim Bell { get; } = new(initialState: false, spinCount: 0);

        void Work()
        {
            while (true)
            {
                Bell.Wait();
                Bell.Reset();
                RouseRecruitsOf(number);
                while (Jobs.IsEmpty && Stopwatch.GetTimestamp() < Volatile.Read(ref standbyEnds))
                    Thread.Yield();
                while (Jobs.TryDequeue(out var job))
                    job();
            }
        }
    }
}
