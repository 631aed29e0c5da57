namespace Anatomo.Runtime.Input;

/// <summary>The list is reused, so copy what you keep.</summary>
public delegate void PointersHandler(IReadOnlyList<Pointer> pointers);

/// <summary>
/// The pointers that are down, whatever they hit. A hovering mouse is not one. Each frame raises its presses, moves, releases and
/// cancellations as one batch each, with <see cref="Down"/> already up to date, and then hands the batch to the gestures.
/// </summary>
public static class Pointers
{
    static readonly List<Pointer> Contacts = [];
    static readonly List<Pointer> DownList = [];
    static readonly List<Pointer> Batch = [];

    public static event PointersHandler? Pressed;
    public static event PointersHandler? Moved;
    public static event PointersHandler? Released;
    public static event PointersHandler? Cancelled;
    public static event Action? FrameFinished;

    /// <summary>What the devices reported, ahead of each batch. It goes on for a pointer that code has cancelled.</summary>
    public static event Action<Pointer, PointerPhase>? Reported;

    /// <summary>In the order of their presses.</summary>
    public static IReadOnlyList<Pointer> Down => DownList;

    public static int Count => DownList.Count;

    /// <summary>Takes a pointer away until it is pressed again. If done while its press is raised, no gesture ever sees it.</summary>
    public static void Cancel(Pointer pointer) => pointer.IsCancelled = true;

    public static void Cancel(int id)
    {
        if (ContactWith(id) is { } pointer)
            Cancel(pointer);
    }

    internal static void Note(int id, PointerPhase phase, Vector2 position)
    {
        if (ContactWith(id) is not { } pointer)
        {
            if (phase == PointerPhase.Pressed)
                Contacts.Add(new(id, position));
        }
        else if (pointer.ReportedPhase is PointerPhase.Pressed or PointerPhase.Moved)
        {
            pointer.ReportedPhase = phase;
            if (phase != PointerPhase.Cancelled)
                pointer.ReportedPosition = position;
        }
    }

    internal static void NoteAllCancelled()
    {
        foreach (var pointer in Contacts)
            Note(pointer.Id, PointerPhase.Cancelled, default);
    }

    internal static void RunFrame()
    {
        foreach (var pointer in Contacts)
            pointer.Rest();

        DropCancelled();
        RaisePresses();
        RaiseMoves();
        RaiseEnds();
        GestureRouter.Tick();
        Guarded.Raise(FrameFinished);
    }

    static Pointer? ContactWith(int id)
    {
        foreach (var pointer in Contacts)
        {
            if (pointer.Id == id)
                return pointer;
        }
        return null;
    }

    static void RaisePresses()
    {
        using var pressed = PooledList<Pointer>.Rent();
        foreach (var pointer in Contacts)
        {
            if (pointer.IsAnnounced)
                continue;

            pointer.IsAnnounced = true;
            pointer.Hit = HitLayer.Pick(pointer);
            pressed.Items.Add(pointer);
            DownList.Add(pointer);
            Report(pointer, PointerPhase.Pressed);
        }
        Raise(Pressed, pressed.Items);
        DropCancelled();
        foreach (var pointer in pressed.Items)
        {
            if (!pointer.IsCancelled)
                GestureRouter.Press(pointer);
        }
    }

    static void RaiseMoves()
    {
        foreach (var pointer in Contacts)
        {
            pointer.CatchUp();
            if (pointer.HasMoved)
                Report(pointer, PointerPhase.Moved);
        }
        Raise(Moved, Gather(static pointer => pointer.HasMoved));
        DropCancelled();
        GestureRouter.Move();
    }

    static void RaiseEnds()
    {
        foreach (var pointer in Contacts)
        {
            pointer.IsCancelled |= pointer.ReportedPhase == PointerPhase.Cancelled;
            if (HasEnded(pointer))
                Report(pointer, pointer.ReportedPhase);
        }
        Drop(Released, Gather(static pointer => HasEnded(pointer) && !pointer.IsCancelled));
        DropCancelled();
        Contacts.RemoveAll(HasEnded);
    }

    static bool HasEnded(Pointer pointer) => pointer.ReportedPhase is PointerPhase.Released or PointerPhase.Cancelled;

    static void DropCancelled() => Drop(Cancelled, Gather(static pointer => pointer.IsCancelled));

    static void Drop(PointersHandler? handlers, List<Pointer> leaving)
    {
        foreach (var pointer in leaving)
            DownList.Remove(pointer);
        Raise(handlers, leaving);
        foreach (var pointer in leaving)
            GestureRouter.Lift(pointer);
    }

    static List<Pointer> Gather(Predicate<Pointer> belongs)
    {
        Batch.Clear();
        foreach (var pointer in DownList)
        {
            if (belongs(pointer))
                Batch.Add(pointer);
        }
        return Batch;
    }

    static void Raise(PointersHandler? handlers, List<Pointer> pointers)
    {
        if (pointers.Count > 0)
            Guarded.Raise(handlers, pointers, static (handler, batch) => handler(batch));
    }

    static void Report(Pointer pointer, PointerPhase phase) =>
        Guarded.Raise(Reported, (pointer, phase), static (handler, report) => handler(report.pointer, report.phase));
}
