namespace Anatomo.Runtime.Ui;

/// <summary>Brings fingers, the mouse and its wheel to the canvases, ahead of the gestures of the world.</summary>
public static class CanvasInput
{
    static readonly Dictionary<int, CanvasPointer> Tracked = [];

    /// <summary>Whether the mouse or any finger is over a graphic that catches pointers.</summary>
    public static bool IsPointerOver
    {
        get
        {
            foreach (var pointer in Tracked.Values)
            {
                if (pointer.Event.Over.Exists())
                    return true;
            }
            return false;
        }
    }

    public static bool IsOverCanvas(Pointer pointer) => Tracked.GetValueOrDefault(pointer.Id)?.Event.Over.Exists() ?? false;

    internal static void Take(Pointer source, PointerPhase phase)
    {
        var pointer = PointerWith(source.Id);
        if (phase != PointerPhase.Cancelled)
            pointer.MoveTo(source.Position);
        if (phase == PointerPhase.Pressed)
            pointer.Press();
        else if (phase != PointerPhase.Moved)
            pointer.Release(mayClick: phase == PointerPhase.Released);
    }

    /// <summary>Runs after the pointer reports, so a finger still counts as over a canvas while its release is raised.</summary>
    internal static void RunFrame()
    {
        foreach (var (id, pointer) in Tracked)
        {
            if (pointer.IsDown || (id == InputQueue.MouseId && Mouse.IsInWindow))
                continue;
            pointer.Leave();
            Tracked.Remove(id);
        }
        if (!Mouse.IsInWindow)
            return;

        var mouse = PointerWith(InputQueue.MouseId);
        if (!mouse.IsDown)
            mouse.MoveTo(Mouse.Position);
        if (Mouse.Wheel != 0f && Handlers.Nearest<IWheelHandler>(mouse.Event.Over) is { } target)
            Handlers.Call<IWheelHandler, float>(target, Mouse.Wheel, static (handler, notches) => handler.OnWheel(notches));
    }

    static CanvasPointer PointerWith(int id) => Tracked.TryGetValue(id, out var pointer) ? pointer : Tracked[id] = new CanvasPointer();
}
