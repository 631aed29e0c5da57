/*
 * Drives the app frame by frame. The constructor makes the game current and connects pointer
 * input, the host then calls Step for each frame, and Dispose shuts everything down. Most of the
 * work is done by static subsystems, so the order of calls in Step is what ties them together.
 */
using System.Reflection;

namespace Anatomo.Runtime.Hosting;

/// <summary>One run of the app. The window and the headless host both drive this loop; only their devices differ.</summary>
public sealed class Game : IDisposable
{
    static Game? current;

    /// <summary>
    /// The thread that last ran Step, or the constructor's before the first. IsOtherThread compares
    /// against it, so the host may step on a different thread than it constructed on.
    /// </summary>
    int thread = Environment.CurrentManagedThreadId;

    /// <param name="components">The assemblies whose components scene files may name, besides the runtime's own.</param>
    public Game(DeviceSet devices, params Assembly[] components)
    {
        Assemblies = [typeof(Game).Assembly, .. components];
        Devices = devices;
        current = this;
        Pointers.Reported += CanvasInput.Take;
        Content.ApplyProject();
    }

    public static Game Current => current ?? throw new InvalidOperationException("No game is running.");

    public DeviceSet Devices { get; }
    public Assembly[] Assemblies { get; }
    public bool IsQuitRequested { get; private set; }

    internal static bool IsOtherThread => current is { } game && game.thread != Environment.CurrentManagedThreadId;

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Runs one frame: input, physics steps, components, tweens and animators, layout.</summary>
    public void Step(float seconds = Clock.FrameLength)
    {
        thread = Environment.CurrentManagedThreadId;
        Clock.Advance(seconds);
        Log.Flush();
        Lifecycle.StartNewcomers();

        ReadInput();
        // A frame may hold no physics step, one or several, as the clock decides.
        while (Clock.TakePhysicsStep())
            StepPhysics();
        Simulation.Show(Clock.PhysicsLead);

        Lifecycle.RunFrame();
        FrameTask.Run(TaskPhase.Frame);
        Animate();
        Lifecycle.RunLateFrame();

        LayOut();
        FrameTask.Run(TaskPhase.EndOfFrame);
        // Comes after late components, layout and end-of-frame tasks, so these run before the
        // doomed are destroyed.
        Lifecycle.DestroyDoomed();
        EndFrame();
    }

    public void SetPaused(bool paused)
    {
        Lifecycle.Broadcast(paused ? Callback.Paused : Callback.Resumed);
        Preferences.Save();
    }

    public void SetFocused(bool focused) => Lifecycle.Broadcast(focused ? Callback.Focused : Callback.Unfocused);

    /// <summary>Quits: pauses, disables and destroys everything.</summary>
    public void Dispose()
    {
        // A second call finds no current game and does nothing, and neither does a game that a
        // newer one has replaced.
        if (current != this)
            return;

        // Callbacks go out before the stage is cleared, while there is still someone to hear them,
        // and current is reset last so that Current works throughout. Preferences are saved again
        // below because callbacks may change them after this save.
        SetPaused(true);
        Lifecycle.Broadcast(Callback.Quitting);
        Stage.Clear(survivorsToo: true);
        Microphone.Stop();
        Preferences.Save();
        Log.Flush();
        // The constructor adds this handler for each game, so leaving it would make the next game
        // take pointer reports twice.
        Pointers.Reported -= CanvasInput.Take;
        current = null;
    }

    static void ReadInput()
    {
        Canvas.FitAll();
        InputQueue.RunFrame();
        CanvasInput.RunFrame();
        Microphone.Capture();
    }

    static void StepPhysics()
    {
        Clock.InPhysicsStep = true;
        // Replaces the lead shown by the frame before, so that physics callbacks start from the
        // same setting in each step.
        Simulation.Show(1f);
        Lifecycle.RunPhysicsStep();
        Simulation.Step(Clock.PhysicsDelta);
        FrameTask.Run(TaskPhase.PhysicsStep);
        Clock.InPhysicsStep = false;
    }

    static void Animate()
    {
        Tweens.Step();
        AnimationPlayer.StepAll();
    }

    static void LayOut()
    {
        Canvas.LayOutAll();
    }

    static void EndFrame()
    {
        Renderer.AnnounceVisibility();
        SceneLoader.CompleteRequests();
        AudioEngine.EndFrame();
        Preferences.SaveIfDue();
    }
}
