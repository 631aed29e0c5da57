namespace Anatomo.Ui.CanvasControls;

/// <summary>Keeps touches on the canvas away from the gestures of the world.</summary>
public sealed class CanvasTouchBlocker : Component
{
    protected override void OnEnabled()
    {
        Pointers.Pressed += blockTouches;
        Pointers.Moved += blockTouches;
        Pointers.Released += blockTouches;
    }

    protected override void OnDisabled()
    {
        Pointers.Pressed -= blockTouches;
        Pointers.Moved -= blockTouches;
        Pointers.Released -= blockTouches;
    }

    // Asks about these pointers only: a mouse parked on a button must not block every finger.
    static void blockTouches(IReadOnlyList<Pointer> pointers)
    {
        if (!pointers.Any(CanvasInput.IsOverCanvas))
            return;

        foreach (var pointer in pointers)
        {
            Pointers.Cancel(pointer);
            Log.Info($"Cancal touch {pointer.Id}");
        }
    }
}
