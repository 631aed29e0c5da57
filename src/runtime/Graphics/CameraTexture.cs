using System.Runtime.InteropServices;

namespace Anatomo.Runtime.Graphics;

/// <summary>The live picture of a device camera. Destroying it switches the camera off.</summary>
public sealed class CameraTexture : Texture
{
    readonly ICameraFeed feed;
    Color32[] pixels = [];

    CameraTexture(ICameraFeed feed) : base(1, 1) => this.feed = feed;

    public static IReadOnlyList<DeviceCameraInfo> Devices => Game.Current.Devices.Cameras?.List() ?? [];

    /// <summary>From the first picture until the texture is destroyed.</summary>
    public bool IsPlaying => pixels.Length > 0 && !IsDestroyed;

    /// <summary>The latest picture, in rows from the top.</summary>
    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>Degrees clockwise by which the picture must be turned to stand upright.</summary>
    public int Rotation { get; private set; }

    public bool IsVerticallyMirrored { get; private set; }

    /// <summary>Null when that camera will not open.</summary>
    public static CameraTexture? Open(int device) => Game.Current.Devices.Cameras?.Open(device) is { } feed ? new(feed) : null;

    /// <summary>Takes the newest picture, if there is one. Call it once a frame.</summary>
    public void Refresh()
    {
        if (IsDestroyed || feed.TakePicture() is not { Width: > 0, Height: > 0 } picture)
            return;

        Array.Resize(ref pixels, picture.Width * picture.Height);
        MemoryMarshal.Cast<byte, Color32>(picture.Pixels.AsSpan())[..pixels.Length].CopyTo(pixels);
        SetPixels(picture.Width, picture.Height, pixels, topRowFirst: true);
        (Rotation, IsVerticallyMirrored) = (picture.Rotation, picture.IsVerticallyMirrored);
    }

    public override void DestroyNow()
    {
        if (!IsDestroyed)
            feed.Dispose();
        base.DestroyNow();
    }
}
