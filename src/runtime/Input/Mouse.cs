namespace Anatomo.Runtime.Input;

/// <summary>The mouse in this frame, hovering or not.</summary>
public static class Mouse
{
    static float wheelRemainder;

    /// <summary>Screen pixels from the lower left; the last known place once it has left.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>False before it has first moved, and while it is outside the window.</summary>
    public static bool IsInWindow { get; private set; }

    /// <summary>The left button.</summary>
    public static bool IsDown { get; private set; }

    public static bool WentDown { get; private set; }

    /// <summary>How far the wheel turned in this frame, in notches and fractions of them. Positive is away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The whole notches completed in this frame; a touchpad's fractions are gathered until they make one.</summary>
    public static int WheelNotches { get; private set; }

    internal static void BeginFrame() => (WentDown, Wheel, WheelNotches) = (false, 0f, 0);

    internal static void Note(PointerPhase phase, Vector2 position)
    {
        if (phase != PointerPhase.Moved)
            IsDown = phase == PointerPhase.Pressed;
        if (phase == PointerPhase.Cancelled)
            return;

        WentDown |= phase == PointerPhase.Pressed;
        Position = position;
        IsInWindow = new Rect(Vector2.Zero, Screen.Size).Contains(position);
    }

    internal static void NoteLeft() => IsInWindow = false;

    internal static void NoteWheel(float notches)
    {
        const float Rounding = 1e-4f;
        Wheel += notches;
        var hasReversed = notches * wheelRemainder < 0f;
        wheelRemainder = hasReversed ? notches : wheelRemainder + notches;
        var whole = (int)(wheelRemainder + MathF.CopySign(Rounding, wheelRemainder));
        WheelNotches += whole;
        wheelRemainder -= whole;
    }
}
