namespace Anatomo.Runtime.Input.Gestures;

public enum GestureState
{
    Idle,

    /// <summary>It has a pointer, and has not yet decided.</summary>
    Possible,
    Began,
    Changed,
    Ended,
    Failed,
    Cancelled,
}

/// <summary>Gestures of one family compete for a pointer; those of different families are recognised together, in this order.</summary>
enum GestureFamily
{
    Movement,
    Contact,
    Hold,
    Tap,
}

/// <summary>
/// Recognises something that pointers do on this object's collider or on a descendant's, and reports it as an event and as a named
/// message. Every change of state also sends "OnGestureStateChange".
/// </summary>
public abstract class Gesture : Component
{
    /// <summary>The object that gets the messages, if not this one.</summary>
    public SceneObject? messageTarget;

    /// <summary>Gestures on ancestors that get the pointer too, although this one would keep it from them.</summary>
    public List<Gesture> friends = [];

    /// <summary>Holds back a tap, release or long press until that gesture has failed, and drops it if that one is recognised.</summary>
    public Gesture? waitsFor;

    readonly List<Pointer> held = [];
    Pointer? lastPointer;
    int firstFrame;
    int recognisedFrame = -1;
    int reportsUnderWay;
    Interruption interruption;

    public event Action<Gesture>? StateChanged;

    enum Interruption
    {
        None,
        SwitchedOff,
        Cancelled,
    }

    public GestureState State { get; private set; }
    public GestureState PreviousState { get; private set; }
    public IReadOnlyList<Pointer> HeldPointers => held;

    /// <summary>The middle of its pointers, or where the last one ended.</summary>
    public Vector2 ScreenPosition { get; private protected set; }

    public Vector2 PreviousScreenPosition { get; private protected set; }

    /// <summary>What its latest pointer was pressed on.</summary>
    public TouchHit Hit => lastPointer?.Hit ?? default;

    /// <summary>The point under <see cref="ScreenPosition"/> at this object's z, as the camera stands now.</summary>
    public Vector3 WorldCenter => ToWorld(ScreenPosition);

    internal abstract GestureFamily Family { get; }
    internal bool IsUnderWay => State is GestureState.Began or GestureState.Changed;
    private protected bool IsWaiting { get; private set; }
    SceneObject Receiver => messageTarget.OrNull() ?? Owner;

    /// <summary>Lets go of the pointers and sends "OnGestureCancel". Nothing is completed.</summary>
    public void Cancel() => Interrupt(Interruption.Cancelled);

    internal void Take(Pointer pointer)
    {
        if (IsWaiting)
            return;

        held.Add(pointer);
        lastPointer = pointer;
        Locate();
        if (State == GestureState.Idle)
        {
            firstFrame = Clock.Frame;
            Report(GestureState.Possible);
        }
        if (State != GestureState.Idle)
            OnPointerAdded();
    }

    internal void Follow()
    {
        if (!held.Exists(static pointer => pointer.HasMoved))
            return;

        Locate();
        OnPointersMoved();
    }

    internal void Lose(Pointer pointer)
    {
        if (held.Remove(pointer) && held.Count == 0)
            OnLastPointerLifted(pointer.IsCancelled);
    }

    internal void Tick()
    {
        if (IsWaiting)
            Recognise();
        else if (State != GestureState.Idle)
            OnTick();
    }

    internal void Fail()
    {
        if (State == GestureState.Possible)
            Report(GestureState.Failed);
    }

    protected override void OnDisabled() => Interrupt(Interruption.SwitchedOff);

    private protected virtual void OnPointerAdded() { }

    private protected virtual void OnPointersMoved() { }

    private protected virtual void OnLastPointerLifted(bool wasCancelled) => Report(IsUnderWay ? GestureState.Ended : GestureState.Failed);

    private protected virtual void OnTick() { }

    /// <summary>Raises the events and sends the messages that belong to the state just entered.</summary>
    private protected abstract void Announce();

    /// <summary>Ends a gesture that happens in an instant, unless it has to wait for another.</summary>
    private protected void Recognise()
    {
        IsWaiting = waitsFor is { State: GestureState.Possible };
        if (!IsWaiting)
            Report(waitsFor?.recognisedFrame >= firstFrame ? GestureState.Failed : GestureState.Ended);
    }

    private protected void Report(GestureState state)
    {
        if (state is GestureState.Began or GestureState.Ended)
            recognisedFrame = Clock.Frame;

        reportsUnderWay++;
        Enter(state);
        Announce();
        if (state == GestureState.Cancelled)
            Send("OnGestureCancel");
        if (state is GestureState.Ended or GestureState.Failed or GestureState.Cancelled)
            Rest();
        reportsUnderWay--;

        var postponed = interruption;
        interruption = Interruption.None;
        Interrupt(postponed);
    }

    private protected void Send(string message) => Receiver.Send(message, this);

    /// <summary>Also reaches an object that has just been deactivated, or is being destroyed.</summary>
    private protected void SendWithoutFail(string message)
    {
        foreach (var component in Receiver.GetAll<Component>())
        {
            if (component.IsCreated && !component.IsDestroyed)
                Messages.Deliver(component, message, this);
        }
    }

    private protected Vector3 ToWorld(Vector2 screenPoint) =>
        lastPointer?.Hit.Layer?.Project(lastPointer, screenPoint, Transform.Position.Z) ?? screenPoint.WithZ();

    void Interrupt(Interruption how)
    {
        if (how == Interruption.None || State == GestureState.Idle)
            return;

        // A receiver may switch the gesture off. The other receivers must hear of this step before they hear of the end.
        if (reportsUnderWay > 0)
            interruption = how;
        else if (how == Interruption.Cancelled)
            Report(GestureState.Cancelled);
        else
            Report(IsUnderWay ? GestureState.Ended : GestureState.Failed);
    }

    void Enter(GestureState state)
    {
        (PreviousState, State) = (State, state);
        Guarded.Raise(StateChanged, this);
        Send("OnGestureStateChange");
    }

    void Rest()
    {
        held.Clear();
        IsWaiting = false;
        Enter(GestureState.Idle);
    }

    void Locate()
    {
        var (now, before) = (Vector2.Zero, Vector2.Zero);
        foreach (var pointer in held)
        {
            now += pointer.Position;
            before += pointer.PreviousPosition;
        }
        (ScreenPosition, PreviousScreenPosition) = (now / held.Count, before / held.Count);
    }
}
