namespace Anatomo.Runtime.Input;

/// <summary>
/// Where a host reports what its devices did. Positions are screen pixels from the lower left. Nothing happens until the next
/// frame begins, which takes the events in order and merges each pointer's moves into one.
/// </summary>
public static class InputQueue
{
    /// <summary>The pointer id of the mouse's left button. Fingers use any other number.</summary>
    public const int MouseId = -1;

    static readonly Queue<Report> Reports = new();
    static readonly HashSet<Component> Holders = [];

    enum Kind
    {
        Down,
        Move,
        Up,
        Cancel,
        CancelAll,
        MouseLeft,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        Acceleration,
    }

    public static void PointerDown(int id, Vector2 position) => Reports.Enqueue(new(Kind.Down, id, position.WithZ()));

    public static void PointerMove(int id, Vector2 position) => Reports.Enqueue(new(Kind.Move, id, position.WithZ()));

    public static void PointerUp(int id, Vector2 position) => Reports.Enqueue(new(Kind.Up, id, position.WithZ()));

    public static void PointerCancel(int id) => Reports.Enqueue(new(Kind.Cancel, id));

    /// <summary>For when the window can no longer tell where the pointers end.</summary>
    public static void CancelPointers() => Reports.Enqueue(new(Kind.CancelAll));

    /// <summary>A hover, or a drag if the button is down.</summary>
    public static void MouseMove(Vector2 position) => PointerMove(MouseId, position);

    public static void MouseLeave() => Reports.Enqueue(new(Kind.MouseLeft));

    /// <summary>Positive is away from the user. A touchpad reports fractions of a notch.</summary>
    public static void Wheel(float notches) => Reports.Enqueue(new(Kind.Wheel, Value: new(notches)));

    /// <summary>Report it again for each repeat of a held key.</summary>
    public static void KeyDown(Key key) => Reports.Enqueue(new(Kind.KeyDown, (int)key));

    public static void KeyUp(Key key) => Reports.Enqueue(new(Kind.KeyUp, (int)key));

    public static void Text(string text) => Reports.Enqueue(new(Kind.Text, Text: text));

    /// <summary>In multiples of gravity, along the screen's axes: (0, -1, 0) for a device held upright.</summary>
    public static void Acceleration(Vector3 reading) => Reports.Enqueue(new(Kind.Acceleration, Value: reading));

    /// <summary>
    /// Drops new presses and wheel turns until the holder lets go or is destroyed, as while one scene fades into the next, so
    /// that taps meant for the old scene do not land on the new one. Pointers already down carry on.
    /// </summary>
    public static void Hold(Component holder) => Holders.Add(holder);

    public static void LetGo(Component holder) => Holders.Remove(holder);

    static bool IsHeld
    {
        get
        {
            Holders.RemoveWhere(static holder => holder.IsDestroyed);
            return Holders.Count > 0;
        }
    }

    internal static void RunFrame()
    {
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
        Accelerometer.BeginFrame();
        Drain();
        CursorHover.RunFrame();
        Pointers.RunFrame();
    }

    static void Drain()
    {
        var hasLifted = false;
        var isHeld = IsHeld;
        while (Reports.TryPeek(out var report))
        {
            if (isHeld && report.Kind is Kind.Down or Kind.Wheel)
            {
                Reports.Dequeue();
                continue;
            }

            // A frame raises its presses before its releases, so a press that follows a release has to wait for the next one.
            if (hasLifted && report.Kind == Kind.Down)
                return;

            hasLifted |= report.Kind is Kind.Up or Kind.Cancel or Kind.CancelAll;
            Apply(Reports.Dequeue());
        }
    }

    static void Apply(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Down: ApplyToPointer(report, PointerPhase.Pressed); break;
            case Kind.Move: ApplyToPointer(report, PointerPhase.Moved); break;
            case Kind.Up: ApplyToPointer(report, PointerPhase.Released); break;
            case Kind.Cancel: ApplyToPointer(report, PointerPhase.Cancelled); break;
            case Kind.CancelAll:
                Mouse.Note(PointerPhase.Cancelled, default);
                Pointers.NoteAllCancelled();
                break;
            case Kind.MouseLeft: Mouse.NoteLeft(); break;
            case Kind.Wheel: Mouse.NoteWheel(report.Value.X); break;
            case Kind.KeyDown: Keyboard.NoteDown((Key)report.Id); break;
            case Kind.KeyUp: Keyboard.NoteUp((Key)report.Id); break;
            case Kind.Text: Keyboard.NoteText(report.Text); break;
            case Kind.Acceleration: Accelerometer.Note(report.Value); break;
        }
    }

    static void ApplyToPointer(Report report, PointerPhase phase)
    {
        if (report.Id == MouseId)
            Mouse.Note(phase, report.Value.XY());
        Pointers.Note(report.Id, phase, report.Value.XY());
    }

    readonly record struct Report(Kind Kind, int Id = 0, Vector3 Value = default, string Text = "");
}
