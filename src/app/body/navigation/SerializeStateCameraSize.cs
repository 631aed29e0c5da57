namespace Anatomo.Body.Navigation;

/// <summary>
/// Saves how far the camera on this object is zoomed. A size that its pan-zoom controller could not reach is brought within reach.
/// </summary>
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
        if (!serializationEnabled || record[Key].Float() is not { } size || size <= 0f || Get<Camera>() is not { } camera)
            return;
        camera.OrthographicSize = QVPanZoomController.drivingCamera(camera)?.allowedSize(size) ?? size;
    }
}
