/*
 * Relays physics contacts, gestures and renderer visibility changes from the object that receives
 * them to other objects. In QVForwardEvents a handler calls Forward with its own flag, Forward
 * drops the report unless that flag is set in forwardEvents, and send then delivers it to the
 * receivers in array order. The two smaller components have no such filter and send directly.
 * Messages go out under the name of the handler that caught them, so a handler's name is part of
 * the contract with the receivers.
 */
namespace Anatomo.Foundation;

/// <summary>Passes the contacts and gestures of its object on to others, under the same message names.</summary>
public class QVForwardEvents : Component
{
    /// <summary>Which reports are passed on.</summary>
    [QVEnumFlag]
    public EventType forwardEvents;

    /// <summary>The receivers, in order.</summary>
    public SceneObject?[] forwardEventsTo = [];

    /// <summary>
    /// Values are single bits, so several can be combined: TriggerEnter2D with OnTap is 8 + 512 =
    /// 520.
    /// </summary>
    [Flags]
    public enum EventType
    {
        CollisionEnter2D = 1 << 0,
        CollisionStay2D = 1 << 1,
        CollisionExit2D = 1 << 2,
        TriggerEnter2D = 1 << 3,
        TriggerStay2D = 1 << 4,
        TriggerExit2D = 1 << 5,
        OnPanStart = 1 << 6,
        OnPan = 1 << 7,
        OnPanComplete = 1 << 8,
        OnTap = 1 << 9,
        CollisionEnter = 1 << 10,
        CollisionStay = 1 << 11,
        CollisionExit = 1 << 12,
    }

    /// <summary>
    /// Applies no filter itself, so a direct call reaches the receivers whatever forwardEvents
    /// holds; empty slots in the array are skipped.
    /// </summary>
    public virtual void send(string msg, object? obj)
    {
        foreach (var receiver in forwardEventsTo)
            receiver?.Send(msg, obj);
    }

    protected virtual void OnCollisionEnter2D(Collision collision) => Forward(EventType.CollisionEnter2D, collision);

    protected virtual void OnCollisionStay2D(Collision collision) => Forward(EventType.CollisionStay2D, collision);

    protected virtual void OnCollisionExit2D(Collision collision) => Forward(EventType.CollisionExit2D, collision);

    protected virtual void OnTriggerEnter2D(Collider other) => Forward(EventType.TriggerEnter2D, other);

    protected virtual void OnTriggerStay2D(Collider other) => Forward(EventType.TriggerStay2D, other);

    protected virtual void OnTriggerExit2D(Collider other) => Forward(EventType.TriggerExit2D, other);

    protected virtual void OnPanStart(PanGesture gesture) => Forward(EventType.OnPanStart, gesture);

    protected virtual void OnPan(PanGesture gesture) => Forward(EventType.OnPan, gesture);

    protected virtual void OnPanComplete(PanGesture gesture) => Forward(EventType.OnPanComplete, gesture);

    protected virtual void OnTap(TapGesture gesture) => Forward(EventType.OnTap, gesture);

    /// <summary>
    /// The compiler fills message with the calling member's name, so a call from OnTap sends
    /// "OnTap". Renaming a handler changes the message, while renaming a flag does not.
    /// </summary>
    void Forward(EventType type, object report, [System.Runtime.CompilerServices.CallerMemberName] string message = "")
    {
        if ((forwardEvents & type) != 0)
            send(message, report);
    }
}

/// <summary>Tells other objects when something enters this object's trigger.</summary>
public sealed class QVForwardTriggerEnter2D : Component
{
    /// <summary>The receivers, in order.</summary>
    public SceneObject?[] forwardEventsTo = [];

    void OnTriggerEnter2D(Collider other)
    {
        foreach (var receiver in forwardEventsTo)
            receiver?.Send(nameof(OnTriggerEnter2D), other);
    }
}

/// <summary>Tells another object when this object's renderer comes into view or leaves it.</summary>
public sealed class EventForwardRendererVisibility : Component
{
    /// <summary>The receiver.</summary>
    public SceneObject? Target;

    void OnBecameVisible() => Target?.Send(nameof(OnBecameVisible));

    void OnBecameInvisible() => Target?.Send(nameof(OnBecameInvisible));
}
