namespace Anatomo.Body.Navigation;

/// <summary>Saves how far the camera on this object is zoomed.</summary>
public sealed class SerializeStateCameraSize : QVSerializeStateAbstract
{
    const string Key = "orthographicSize";

    public override void serialize(JsonObject record)
    {
        if (serializationEnabled && Get<Camera>() is { } camera)
            record[Key] = camera.OrthographicSize;
    }

    public override void deserialize(JsonObject record)
    {
        if (serializationEnabled && record[Key].Float() is > 0f and var size)
            Get<Camera>()?.OrthographicSize = size;
    }
}
