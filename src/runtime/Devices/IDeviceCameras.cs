namespace Anatomo.Runtime.Devices;

public sealed record DeviceCameraInfo(string Name, bool IsFrontFacing);

/// <summary>The cameras that look out of the machine.</summary>
public interface IDeviceCameras
{
    IReadOnlyList<DeviceCameraInfo> List();

    /// <summary>Starts the camera at this place in the list. Null when it will not open.</summary>
    ICameraFeed? Open(int index);
}

/// <summary>A running camera. Disposing of it switches the camera off.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>The newest picture, if one has arrived since the last call. Its pixels are valid until the next call.</summary>
    CameraPicture? TakePicture();
}

/// <param name="Pixels">Red, green, blue and alpha bytes, row by row from the top.</param>
/// <param name="Rotation">Degrees clockwise by which the picture must be turned to stand upright.</param>
public readonly record struct CameraPicture(int Width, int Height, byte[] Pixels, int Rotation = 0, bool IsVerticallyMirrored = false);

/// <summary>Cameras that see what they are told to. There are none until a test adds some.</summary>
public sealed class FakeCameras : IDeviceCameras
{
    readonly List<FakeCamera> cameras = [];

    public FakeCamera Add(bool isFrontFacing = true)
    {
        cameras.Add(new FakeCamera(new($"Fake camera {cameras.Count + 1}", isFrontFacing)));
        return cameras[^1];
    }

    public IReadOnlyList<DeviceCameraInfo> List() => cameras.ConvertAll(camera => camera.Info);

    public ICameraFeed? Open(int index)
    {
        var camera = cameras.ElementAtOrDefault(index);
        camera?.IsOpen = true;
        return camera;
    }
}

public sealed class FakeCamera(DeviceCameraInfo info) : ICameraFeed
{
    public DeviceCameraInfo Info { get; } = info;

    public bool IsOpen { get; internal set; }

    public CameraPicture Picture { get; set; } = Plain(grey: 128);

    /// <summary>A picture of one grey, in the shape of a wide screen unless a size is given.</summary>
    public static CameraPicture Plain(byte grey, int width = 64, int height = 36) =>
        new(width, height, [.. Enumerable.Range(0, width * height * 4).Select(i => i % 4 == 3 ? byte.MaxValue : grey)]);

    public CameraPicture? TakePicture() => IsOpen ? Picture : null;

    public void Dispose() => IsOpen = false;
}
