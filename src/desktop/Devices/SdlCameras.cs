/*
 * Lists the cameras that SDL reports and opens one by its place in that list, as a Feed that hands
 * out RGBA pictures. The lazy flag starts SDL's camera subsystem on first use, and if that fails
 * the list is empty. List and Open both fetch the IDs afresh, so an index holds only while the set
 * of cameras stays the same. A Feed owns its open camera until Dispose, and writes its pictures
 * through one pixel buffer.
 */
namespace Anatomo.Desktop.Devices;

/// <summary>The machine's cameras. They are not even looked for until the game asks.</summary>
sealed unsafe class SdlCameras : IDeviceCameras
{
    // The picture is shown small and is copied in every frame.
    const int PreferredWidth = 640;

    readonly Lazy<bool> isAvailable = new(() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA));

    /// <summary>
    /// The flag is false only for a camera that says it faces back. One whose position is unknown
    /// gets true.
    /// </summary>
    public IReadOnlyList<DeviceCameraInfo> List() => Ids().ConvertAll(id => new DeviceCameraInfo(
        SDL_GetCameraName(id) ?? "Camera", SDL_GetCameraPosition(id) != SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING));

    public ICameraFeed? Open(int index)
    {
        var ids = Ids();
        if (index >= ids.Count)
            return null;

        var format = FormatFor(ids[index]);
        var camera = SDL_OpenCamera(ids[index], &format);
        return camera is null ? null : new Feed(camera);
    }

    List<SDL_CameraID> Ids()
    {
        using var cameras = isAvailable.Value ? SDL_GetCameras() : null;
        return cameras is null ? [] : [.. Enumerable.Range(0, cameras.Count).Select(i => cameras[i])];
    }

    // One of the camera's own sizes, so that the picture keeps its shape. SDL converts the colours.
    static SDL_CameraSpec FormatFor(SDL_CameraID id)
    {
        using var offered = SDL_GetCameraSupportedFormats(id);
        // Of the widths 320, 800 and 1920 it takes 800, which is 160 away from 640 against 320 and
        // 1280. If the camera lists no formats, 640 by 480 is asked for.
        var format = offered is { Count: > 0 }
            ? Enumerable.Range(0, offered.Count).Select(i => offered[i]).MinBy(offer => Math.Abs(offer.width - PreferredWidth))
            : new SDL_CameraSpec { width = PreferredWidth, height = PreferredWidth * 3 / 4 };
        return format with { format = SDL_PIXELFORMAT_RGBA32, colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB };
    }

    sealed class Feed(SDL_Camera* opened) : ICameraFeed
    {
        SDL_Camera* camera = opened;
        byte[] pixels = [];

        public CameraPicture? TakePicture()
        {
            CameraPicture? newest = null;
            ulong time;
            // Takes the waiting frames in turn and keeps the last, so that a slow loop shows no
            // backlog. The result is null when no new frame has come, or after Dispose. A frame
            // goes back to SDL once it is copied.
            for (SDL_Surface* frame; camera is not null && (frame = SDL_AcquireCameraFrame(camera, &time)) is not null;)
            {
                newest = Copy(frame);
                SDL_ReleaseCameraFrame(camera, frame);
            }

            return newest;
        }

        public void Dispose()
        {
            SDL_CloseCamera(camera);
            // Lets TakePicture return null from now on instead of reading a closed camera.
            camera = null;
        }

        CameraPicture Copy(SDL_Surface* frame)
        {
            var (width, height) = (frame->w, frame->h);
            var pitch = width * 4;
            // Allocates only when the size changes, so a later frame of the same size overwrites
            // this array. Rows are packed: 640 by 480 takes 2560 * 480 = 1,228,800 bytes.
            Array.Resize(ref pixels, pitch * height);
            fixed (byte* target = pixels)
                SDL_ConvertPixels(width, height, frame->format, frame->pixels, frame->pitch, SDL_PIXELFORMAT_RGBA32, (nint)target, pitch);
            return new CameraPicture(width, height, pixels);
        }
    }
}
