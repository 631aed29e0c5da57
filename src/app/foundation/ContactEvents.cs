namespace Anatomo.Foundation;

/// <summary>Turns one phase of its object's collisions into an event.</summary>
public sealed class QVCollision2DEvent : Component
{
    /// <summary>The phase that raises the event.</summary>
    public CollisionType type;

    /// <summary>Raised with the collision.</summary>
    public Collision2DEvent send = new();

    public enum CollisionType
    {
        OnCollisionEnter2D,
        OnCollisionStay2D,
        OnCollisionExit2D,
    }

    void OnCollisionEnter2D(Collision collision) => Report(CollisionType.OnCollisionEnter2D, collision);

    void OnCollisionStay2D(Collision collision) => Report(CollisionType.OnCollisionStay2D, collision);

    void OnCollisionExit2D(Collision collision) => Report(CollisionType.OnCollisionExit2D, collision);

    void Report(CollisionType phase, Collision collision)
    {
        if (phase == type)
            send.Raise(collision);
    }

    public sealed class Collision2DEvent : SceneEvent<Collision>;
}

/// <summary>Turns one phase of its object's trigger contacts into an event.</summary>
public sealed class QVTrigger2DEvent : Component
{
    /// <summary>The phase that raises the event.</summary>
    public TriggerType type;

    /// <summary>Off, colliders on any layer count.</summary>
    public bool useLayerMask = true;

    /// <summary>The layers that count; none until the scene names some.</summary>
    public LayerMask layerMask;

    /// <summary>Raised with the other collider.</summary>
    public Trigger2DEvent send = new();

    public enum TriggerType
    {
        OnTriggerEnter2D,
        OnTriggerStay2D,
        OnTriggerExit2D,
    }

    public bool valid(int layer) => !useLayerMask || layerMask.Contains(layer);

    void OnTriggerEnter2D(Collider other) => Report(TriggerType.OnTriggerEnter2D, other);

    void OnTriggerStay2D(Collider other) => Report(TriggerType.OnTriggerStay2D, other);

    void OnTriggerExit2D(Collider other) => Report(TriggerType.OnTriggerExit2D, other);

    void Report(TriggerType phase, Collider other)
    {
        if (phase == type && valid(other.Owner.Layer))
            send.Raise(other);
    }

    public sealed class Trigger2DEvent : SceneEvent<Collider>;
}
