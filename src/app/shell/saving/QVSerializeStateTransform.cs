/*
 * Moves position, rotation and scale between a transform and a saved record through cached fields.
 * Writing copies the transform into the cache and records the groups that are switched on. Reading
 * builds the cache from the record, corrects the position of a controlled camera, applies the
 * cache and then raises DeserializeTransformFinished.
 */
namespace Anatomo.Shell.Saving;

/// <summary>
/// Saves a local position, the angle about z, and the scale in x and y. A camera that a pan-zoom controller moves is put back
/// only where the controller could have taken it.
/// </summary>
public sealed class QVSerializeStateTransform : QVSerializeStateAbstract
{
    const string Key = "transform";

    /// <summary>This object's own unless set.</summary>
    public Transform? serializeObject;

    /// <summary>What is written and applied.</summary>
    public bool serializePosiiton = true, serializeScale = true, serializeRotation = true;

    Vector3 position;
    float rotation;
    Vector2 scale;

    public event Action? DeserializeTransformFinished;

    Transform? Target => (serializeObject ??= Transform).OrNull();

    public override string serializationType() => "Quorvel.QVSerializeStateTransform";

    /// <summary>
    /// Position and scale are compared in x and y with a tolerance, the angle exactly. A move in z
    /// alone does not count as a change.
    /// </summary>
    public override bool shouldUpdate() => Target is { } target
        && (!Nearly.Equal(target.LocalPosition.XY(), position.XY())
            || target.LocalAngle != rotation
            || !Nearly.Equal(target.LocalScale.XY(), scale));

    public override void serialize(JsonObject record)
    {
        if (!serializationEnabled)
            return;
        matchCacheToCurrent();
        var values = new JsonObject();
        if (serializePosiiton)
            values.AddNumbers(("x", position.X), ("y", position.Y), ("z", position.Z));
        if (serializeRotation)
            values.AddNumbers(("r", rotation));
        if (serializeScale)
            values.AddNumbers(("sx", scale.X), ("sy", scale.Y));
        // With all three switches off, the key holds null and not an empty object.
        record[Key] = values.Count > 0 ? values : null;
    }

    public override void deserialize(JsonObject record)
    {
        if (!serializationEnabled || !record.Has(Key))
            return;
        // Starts from the live position and scale, so that numbers missing from the record keep
        // their present values. A record with only "x" moves the object in x and leaves y and z
        // alone.
        if (Target is { } target)
            (position, scale) = (target.LocalPosition, target.LocalScale.XY());
        position = new Vector3(Read("x", position.X), Read("y", position.Y), Read("z", position.Z));
        if (Target is { Owner: var owner, Parent: var parent } && owner.Get<Camera>() is { } camera
            && QVPanZoomController.drivingCamera(camera) is { } controller)
        {
            // The controller judges world positions but the cache holds a local one, so the point
            // goes out through the parent and back. Without a parent the two are the same and no
            // conversion is made.
            var world = parent?.PointToWorld(position) ?? position;
            position = parent?.PointToLocal(controller.allowedPosition(world)) ?? controller.allowedPosition(world);
        }
        rotation = Read("r", rotation);
        scale = new Vector2(Read("sx", scale.X), Read("sy", scale.Y));
        matchCurrentToCache();
        // Raised after the values are applied, so listeners see the restored transform. It is not
        // raised when the state is disabled or the record lacks the key.
        DeserializeTransformFinished?.Invoke();

        float Read(string name, float whenAbsent) => record[Key].Field(name).Float() ?? whenAbsent;
    }

    public void matchCacheToCurrent()
    {
        if (Target is { } target)
            (position, rotation, scale) = (target.LocalPosition, target.LocalAngle, target.LocalScale.XY());
    }

    public void matchCurrentToCache()
    {
        if (Target is not { } target)
            return;
        if (serializePosiiton)
            target.LocalPosition = position;
        // Only x and y are saved, so the scale in z is carried over from the live transform.
        if (serializeScale)
            target.LocalScale = target.LocalScale.SetXY(scale);
        if (serializeRotation)
            target.LocalRotation = Rotations.AboutZ(rotation);
    }

    protected override void OnCreated() => matchCacheToCurrent();
}
