/*
 * Carries a body's linear and angular velocity between the physics body and a saved record by way
 * of two cached fields. Writing refreshes the cache from the body first; reading fills it from the
 * record and then sets the body.
 */
namespace Anatomo.Shell.Saving;

/// <summary>Saves how fast a body moves and turns.</summary>
public sealed class QVSerializeStateRigidbody2d : QVSerializeStateAbstract
{
    /// <summary>
    /// QVSerializeStateTransform uses the same key, but the serializer gives each state a record of
    /// its own, so the two do not overwrite each other.
    /// </summary>
    const string Key = "transform";

    /// <summary>This object's own unless set.</summary>
    public RigidBody? serializeRigidbody;

    Vector2 velocity;
    float angularVelocity;

    RigidBody? Target => (serializeRigidbody ??= Get<RigidBody>()).OrNull();

    /// <summary>
    /// A fixed string instead of the class name: it is written as the record's type, and the
    /// factory looks kinds up by it.
    /// </summary>
    public override string serializationType() => "Quorvel.QVSerializeStateRigidbody2d";

    public override bool shouldUpdate() =>
        Target is { } body && (!Nearly.Equal(body.Velocity, velocity) || body.AngularVelocity != angularVelocity);

    public override void serialize(JsonObject record)
    {
        if (!serializationEnabled)
            return;
        matchCacheToCurrent();
        record[Key] = new JsonObject().AddNumbers(("vx", velocity.X), ("vy", velocity.Y), ("va", angularVelocity));
    }

    public override void deserialize(JsonObject record)
    {
        // All three numbers are needed; a partial record changes nothing.
        if (!serializationEnabled || record[Key].Floats("vx", "vy", "va") is not [var x, var y, var turning])
            return;
        (velocity, angularVelocity) = (new Vector2(x, y), turning);
        matchCurrentToCache();
    }

    public void matchCacheToCurrent()
    {
        if (Target is { } body)
            (velocity, angularVelocity) = (body.Velocity, body.AngularVelocity);
    }

    public void matchCurrentToCache()
    {
        if (Target is { } body)
            (body.Velocity, body.AngularVelocity) = (velocity, angularVelocity);
    }

    protected override void OnCreated() => matchCacheToCurrent();
}
