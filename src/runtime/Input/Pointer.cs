namespace Anatomo.Runtime.Input;

public enum PointerPhase
{
    Pressed,
    Moved,
    Released,
    Cancelled,
}

/// <summary>One finger, or the mouse while its button is down, from the press to the release. Positions are screen pixels.</summary>
public sealed class Pointer(int id, Vector2 position)
{
    public int Id { get; } = id;
    public bool IsMouse => Id == InputQueue.MouseId;
    public Vector2 PressPosition { get; } = position;
    public Vector2 Position { get; private set; } = position;

    /// <summary>Where it was in the previous frame.</summary>
    public Vector2 PreviousPosition { get; private set; } = position;

    public bool HasMoved => Position != PreviousPosition;
    public float CentimetersFromPress => Vector2.Distance(Position, PressPosition) / Screen.DotsPerCentimeter;

    /// <summary>What it was pressed on.</summary>
    public TouchHit Hit { get; internal set; }

    internal Vector2 ReportedPosition { get; set; } = position;

    /// <summary>What the device last said of it, which <see cref="Pointers.Cancel(Pointer)"/> does not change.</summary>
    internal PointerPhase ReportedPhase { get; set; }

    internal bool IsAnnounced { get; set; }
    internal bool IsCancelled { get; set; }

    internal void Rest() => PreviousPosition = Position;

    internal void CatchUp() => Position = ReportedPosition;
}
