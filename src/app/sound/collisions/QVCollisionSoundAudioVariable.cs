/*
 * Turns physics contacts into pulses of one audio variable, which has to be registered first. Each
 * contact handler passes its kind of event and a relative velocity to consider, which drops
 * contacts of the wrong kind, layer, material or speed. The rest go through processCollisionEvent
 * to fireSoundEvent, which scales the speed to a pulse. Subclasses can override either of these
 * two steps, or the registration.
 */
namespace Anatomo.Sound.Collisions;

/// <summary>Pulses an audio variable at each contact, higher for a harder knock.</summary>
public class QVCollisionSoundAudioVariable : Component, IAudioVariable
{
    /// <summary>The variable to pulse.</summary>
    [QVAudioVariable]
    public string audioVariableName = "";

    /// <summary>The pulse of the softest impact.</summary>
    public float minAudioValue;

    /// <summary>The pulse of the hardest impact.</summary>
    public float maxAudioValue = 1f;

    /// <summary>Impacts no faster than this are ignored.</summary>
    public float minVelocity = 2f;

    /// <summary>The speed of the hardest impact.</summary>
    public float maxVelocity = 10f;

    /// <summary>Ignores faster impacts; only for contacts in space.</summary>
    public bool ignoreIfOverMaxVelocity;

    /// <summary>The layers whose objects count.</summary>
    public LayerMask layerMask;

    /// <summary>The kinds of contact that count.</summary>
    [QVEnumFlag]
    public EventType respondToEvents;

    /// <summary>The materials that count; empty for any.</summary>
    public PhysicsMaterial[] respondToMaterials = [];

    /// <summary>The same for contacts in space.</summary>
    public PhysicsMaterial[] respondToMaterials3d = [];

    /// <summary>
    /// Null until registerAudioVariables has run; contacts before that pass the filters but pulse
    /// nothing.
    /// </summary>
    protected QVAudioVariableInfo? _audioVariable;

    RigidBody? _body;
    IBody3D? _body3d;

    /// <summary>
    /// Each value is a single bit, so 9 selects CollisionEnter2D and TriggerEnter2D together. A
    /// respondToEvents of 0 matches no kind.
    /// </summary>
    [Flags]
    public enum EventType
    {
        CollisionEnter2D = 1,
        CollisionExit2D = 4,
        TriggerEnter2D = 8,
        TriggerExit2D = 32,
        CollisionEnter3D = 64,
        CollisionExit3D = 128,
        TriggerEnter3D = 256,
        TriggerExit3D = 512,
    }

    Vector3 OwnVelocity3D => _body3d?.Velocity ?? Vector3.Zero;

    public virtual void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable(audioVariableName, ref _audioVariable);

    /// <summary>
    /// With the default ranges, a speed of 6 is halfway from 2 to 10, so the pulse peaks at 0.5.
    /// The position sent is this object's, not the point of contact.
    /// </summary>
    public virtual void fireSoundEvent(Vector3 velocity)
    {
        var strength = Scalar.InverseLerp(minVelocity, maxVelocity, velocity.Length());
        SFX.pulseValue(_audioVariable, Scalar.Lerp(minAudioValue, maxAudioValue, strength), Transform.Position);
    }

    protected override void OnCreated()
    {
        // Only the trigger handlers use these bodies; one that is missing counts as standing
        // still.
        _body = GetInParents<RigidBody>();
        _body3d = GetInParents<IBody3D>();
    }

    /// <summary>
    /// The velocity alone decides the pulse here; the other collider is there for overrides.
    /// </summary>
    protected virtual void processCollisionEvent(Vector2 relativeVelocity, Collider other) => fireSoundEvent(relativeVelocity.WithZ());

    protected virtual void processCollisionEvent(Vector3 relativeVelocity, Contact3D other) => fireSoundEvent(relativeVelocity);

    void OnCollisionEnter2D(Collision collision) => consider(EventType.CollisionEnter2D, collision.Other, collision.RelativeVelocity);

    void OnCollisionExit2D(Collision collision) => consider(EventType.CollisionExit2D, collision.Other, collision.RelativeVelocity);

    void OnTriggerEnter2D(Collider other) => consider(EventType.TriggerEnter2D, other, other.VelocityRelativeTo(_body));

    void OnTriggerExit2D(Collider other) => consider(EventType.TriggerExit2D, other, other.VelocityRelativeTo(_body));

    void OnCollisionEnter3D(Contact3D other) => consider(EventType.CollisionEnter3D, other, other.Velocity);

    void OnCollisionExit3D(Contact3D other) => consider(EventType.CollisionExit3D, other, other.Velocity);

    /// <summary>
    /// A trigger's contact carries the other body's own velocity, so this body's is subtracted: 5
    /// against 3 along one axis leaves 2, which the default minVelocity rejects.
    /// </summary>
    void OnTriggerEnter3D(Contact3D other) => consider(EventType.TriggerEnter3D, other, other.Velocity - OwnVelocity3D);

    void OnTriggerExit3D(Contact3D other) => consider(EventType.TriggerExit3D, other, other.Velocity - OwnVelocity3D);

    void consider(EventType kind, Collider other, Vector2 velocity)
    {
        if (respondsTo(kind, other.Owner.Layer, velocity.Length()) && respondToMaterials.Accepts(other.Material))
            processCollisionEvent(velocity, other);
    }

    void consider(EventType kind, Contact3D other, Vector3 velocity)
    {
        // The limit itself counts as too fast: with the flag on and default speeds, only those
        // above 2 and below 10 pass.
        var isTooFast = ignoreIfOverMaxVelocity && velocity.Length() >= maxVelocity;
        if (respondsTo(kind, other.Layer, velocity.Length()) && respondToMaterials3d.Accepts(other.Material) && !isTooFast)
            processCollisionEvent(velocity, other);
    }

    bool respondsTo(EventType kind, int layer, float speed) =>
        respondToEvents.HasFlag(kind) && layerMask.Contains(layer) && speed > minVelocity;
}
