/*
 * Drives the callbacks of components. One that becomes enabled comes in through Enlist, which
 * queues it for its start if needed and adds it to the loops whose method it overrides. Run starts
 * the newcomers, calls the places that are still current and then drops the others. Entities to be
 * destroyed wait in Doomed until DestroyDoomed finds them due.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Anatomo.Runtime.Scenes;

/// <summary>
/// The names matter: IsOverridden puts "On" before PhysicsStep, Frame or LateFrame to find the
/// component's method.
/// </summary>
enum Callback
{
    Created,
    Enabled,
    Started,
    PhysicsStep,
    Frame,
    LateFrame,
    Disabled,
    Destroyed,
    Paused,
    Resumed,
    Focused,
    Unfocused,
    Quitting,
}

/// <summary>Calls running components in the order in which they were enabled, and carries out deferred destruction.</summary>
static class Lifecycle
{
    [ProcessWide]
    static readonly ConcurrentDictionary<(Type, Callback), bool> Overrides = new();

    static readonly Queue<Component> Unstarted = new();
    static readonly List<Place> PhysicsSteps = [];
    static readonly List<Place> Frames = [];
    static readonly List<Place> LateFrames = [];
    static readonly List<(Entity Entity, float Time)> Doomed = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Unstarted.Enqueue(component);

        Join(PhysicsSteps, component, Callback.PhysicsStep);
        Join(Frames, component, Callback.Frame);
        Join(LateFrames, component, Callback.LateFrame);
    }

    /// <summary>Creates all of the components before it enables any.</summary>
    public static void Wake(List<Component> components)
    {
        foreach (var component in components)
            component.Create();
        foreach (var component in components)
            component.Refresh();
    }

    public static void StartNewcomers()
    {
        // A component disabled before its turn is passed over by Start and queued again when it is
        // next enabled.
        while (Unstarted.TryDequeue(out var component))
            component.Start();
    }

    public static void RunPhysicsStep() => Run(PhysicsSteps, Callback.PhysicsStep);

    public static void RunFrame() => Run(Frames, Callback.Frame);

    public static void RunLateFrame() => Run(LateFrames, Callback.LateFrame);

    public static void Broadcast(Callback callback)
    {
        // The filter runs just before each call, so a component destroyed by an earlier callback
        // is skipped.
        foreach (var component in Stage.FindAll<Component>().Where(component => component.IsCreated && !component.IsDestroyed))
            component.Call(callback);
    }

    public static void ScheduleDestruction(Entity entity, float time) => Doomed.Add((entity, time));

    public static void DestroyDoomed()
    {
        // Count is read on each turn, so a destruction that an OnDestroyed schedules for now is
        // carried out in this same call.
        for (var i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].Time <= Clock.Now)
                Doomed[i].Entity.DestroyNow();
        }
        Doomed.RemoveAll(static entry => entry.Entity.IsDestroyed);
    }

    static void Join(List<Place> loop, Component component, Callback callback)
    {
        if (Overrides.GetOrAdd((component.GetType(), callback), IsOverridden))
            loop.Add(new(component, component.Run));
    }

    static bool IsOverridden((Type Type, Callback Callback) key) =>
        key.Type.GetMethod($"On{key.Callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);

    static void Run(List<Place> loop, Callback callback)
    {
        StartNewcomers();
        // The count is fixed so that a component enabled during the pass waits for the next one,
        // before which StartNewcomers has started it.
        for (int i = 0, count = loop.Count; i < count; i++)
        {
            if (loop[i].IsCurrent)
                loop[i].Component.Call(callback);
        }
        loop.RemoveAll(static place => !place.IsCurrent);
    }

    /// <summary>
    /// A place taken when the component's Run was 0 is void once a disabling makes it 1; enabling
    /// again adds a new place at the end of the loop.
    /// </summary>
    readonly record struct Place(Component Component, int Run)
    {
        public bool IsCurrent => Component.Run == Run;
    }
}
