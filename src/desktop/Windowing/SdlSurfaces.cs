namespace Anatomo.Desktop.Windowing;

static unsafe class SdlSurfaces
{
    /// <summary>Hands out a texture's pixels as a surface, which lasts only for the call.</summary>
    public static T Lend<T>(Texture texture, Func<nint, T> use)
    {
        fixed (Color32* pixels = texture.GetPixels())
        {
            var surface = SDL_CreateSurfaceFrom(texture.Width, texture.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, texture.Width * 4);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            var result = use((nint)surface);
            SDL_DestroySurface(surface);
            return result;
        }
    }
}
