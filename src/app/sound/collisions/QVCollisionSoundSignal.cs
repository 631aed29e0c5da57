using static Anatomo.Sound.Collisions.QVCollisionSoundAudioVariable;

namespace Anatomo.Sound.Collisions;

/// <summary>Reports its object's impacts to every <see cref="QVCollisionSoundResponder"/>.</summary>
public sealed class QVCollisionSoundSignal : Component
{
    /// <summary>CollisionEnter2D, TriggerEnter2D or both.</summary>
    [QVEnumFlag]
    public EventType respondToEvents = EventType.CollisionEnter2D;

    /// <summary>The moving body; the one at or above this object when not set.</summary>
    public RigidBody? _body;

    /// <summary>The collider whose material counts when a trigger is entered.</summary>
    public Collider? _collider;

    /// <summary>Impacts no faster than this are ignored.</summary>
    public float minVelocity = 2f;

    /// <summary>The speed of the hardest impact.</summary>
    public float maxVelocity = 10f;

    public delegate void QVCollisionSoundSignalEvent(
        QVCollisionSoundSignal signal, Vector2 velocity, Collider? collider, Collider incoming);

    public static event QVCollisionSoundSignalEvent? OnCollision;

    public RigidBody? body => _body.OrNull();

    protected override void OnCreated() => _body ??= GetInParents<RigidBody>();

    void OnCollisionEnter2D(Collision collision) =>
        report(EventType.CollisionEnter2D, collision.RelativeVelocity, collision.Own, collision.Other);

    void OnTriggerEnter2D(Collider other) => report(EventType.TriggerEnter2D, other.VelocityRelativeTo(_body), _collider, other);

    void report(EventType kind, Vector2 velocity, Collider? own, Collider other)
    {
        if (respondToEvents.HasFlag(kind) && velocity.Length() > minVelocity)
            OnCollision?.Invoke(this, velocity, own, other);
    }
}
