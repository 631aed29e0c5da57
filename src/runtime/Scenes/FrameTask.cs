/*
 * Runs iterators as cooperative tasks. Start resumes a new task at once, and Run resumes the due
 * tasks that wait for its phase. Resume repeats Advance until a yielded Wait has to be sat out,
 * then records the frame and pass. Stopping only sets IsDone; Run removes finished tasks after its
 * loop, so the indices hold while steps run.
 */
namespace Anatomo.Runtime.Scenes;

enum TaskPhase
{
    /// <summary>
    /// Must keep the value 0: a default Wait has this phase and zero times, which NextFrame relies
    /// on.
    /// </summary>
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>What a <see cref="FrameTask"/> yields to say when it goes on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new() { Phase = TaskPhase.EndOfFrame };
    public static Wait PhysicsStep => new() { Phase = TaskPhase.PhysicsStep };

    internal TaskPhase Phase { get; init; }
    internal float Time { get; init; }
    internal float RealTime { get; init; }
    internal Func<bool>? Condition { get; init; }
    internal IEnumerable<Wait>? Steps { get; init; }

    /// <summary>Scaled seconds; at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Time = Clock.Now + seconds - 1e-4f };

    /// <summary>
    /// At a RealNow of 10, a wait of 2 seconds ends at 11.9999, so a clock that falls a hair short
    /// still counts.
    /// </summary>
    public static Wait RealSeconds(float seconds) => new() { RealTime = Clock.RealNow + seconds - 1e-4f };

    /// <summary>Costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps in place.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Steps = steps };
}

/// <summary>Work that a component spreads over several frames.</summary>
public sealed class FrameTask
{
    static readonly List<FrameTask> Running = [];
    static int pass;

    readonly Component owner;
    readonly Stack<IEnumerator<Wait>> steps = new();
    Wait wait;
    int waitingSinceFrame;
    int waitingSincePass;

    FrameTask(Component owner) => this.owner = owner;

    public bool IsDone { get; private set; }

    /// <summary>
    /// A frame wait needs a later frame, however many passes run in this one. The other phases need
    /// a later pass, so a task that yields PhysicsStep during a physics pass is not resumed again
    /// in the same pass.
    /// </summary>
    bool IsDue => wait.Phase == TaskPhase.Frame
        ? Clock.Frame > waitingSinceFrame && Clock.Now >= wait.Time && Clock.RealNow >= wait.RealTime
        : pass > waitingSincePass;

    public void Stop() => IsDone = true;

    internal static FrameTask Start(Component owner, IEnumerable<Wait> steps)
    {
        var task = new FrameTask(owner) { IsDone = !owner.Owner.IsActive };
        task.steps.Push(steps.GetEnumerator());
        // Listed before its first steps run, so that a StopAll called from within them reaches it.
        Running.Add(task);
        task.Resume();
        return task;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var task in Running)
            task.IsDone |= task.owner == owner;
    }

    internal static void Run(TaskPhase phase)
    {
        pass++;
        // Count is read on each turn because a resumed task may start others, which join the end
        // of the list.
        for (var i = 0; i < Running.Count; i++)
        {
            var task = Running[i];
            task.IsDone |= task.owner.IsDestroyed;
            if (task.wait.Phase == phase && task.IsDue)
                task.Resume();
        }
        Running.RemoveAll(static task => task.IsDone);
    }

    void Resume()
    {
        try
        {
            while (!IsDone && (wait.Condition?.Invoke() ?? true) && Advance())
            {
            }
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception, owner);
        }
        (waitingSinceFrame, waitingSincePass) = (Clock.Frame, pass);
    }

    /// <summary>Runs to the next yield; true when the task may go on without waiting.</summary>
    bool Advance()
    {
        // Cleared so that a condition that has already held is not asked again when these steps
        // end and the loop goes on with the outer ones.
        wait = default;
        if (!steps.Peek().MoveNext())
        {
            steps.Pop();
            IsDone |= steps.Count == 0;
            return true;
        }

        wait = steps.Peek().Current;
        // Nested steps go on top of the stack and begin in the same Resume; when they run out, the
        // outer steps continue without a wait.
        if (wait.Steps is not null)
            steps.Push(wait.Steps.GetEnumerator());
        return wait.Steps is not null || wait.Condition is not null;
    }
}
