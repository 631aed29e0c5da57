using System.Runtime.InteropServices;

namespace Anatomo.Desktop.Windowing;

/// <summary>Draws display lists into a window.</summary>
interface IPresenter : IDisposable
{
    /// <summary>A picture will follow as soon as the game has been stepped.</summary>
    void BeginFrame()
    {
    }

    void Present(DisplayList picture);
}

/// <summary>Paints in parallel bands and copies the pixels to the window.</summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    readonly BandPlayer player = new();

    public void BeginFrame() => player.BeginFrame();

    public void Present(DisplayList picture)
    {
        player.Play(picture);
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
            return;

        // The window may have changed its size since the picture was recorded.
        var (width, height) = (Math.Min(player.Width, surface->w), Math.Min(player.Height, surface->h));
        var format = surface->format == SDL_PIXELFORMAT_BGRX32 ? SDL_PIXELFORMAT_BGRX32 : SDL_PIXELFORMAT_BGRA32;
        fixed (byte* pixels = player.Pixels)
            SDL_ConvertPixels(width, height, format, (nint)pixels, player.Width * 4, surface->format, surface->pixels, surface->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => player.Dispose();
}

/// <summary>Draws through OpenGL.</summary>
sealed unsafe class GpuPresenter(SDL_Window* window, SDL_GLContextState* context, GpuPlayer player) : IPresenter
{
    const int StencilBits = 8;
    const uint RendererName = 0x1F01;

    static readonly string[] Emulators = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "gdi generic", "basic render"];

    /// <summary>Must come before the window is made.</summary>
    public static void ChooseFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when there is no usable OpenGL, or only an emulated one, which is slower than painting in bands.</summary>
    public static GpuPresenter? TryCreate(SDL_Window* window, bool evenEmulated)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        if ((evenEmulated || IsHardware()) && GpuPlayer.TryCreate(name => SDL_GL_GetProcAddress(name), 0, StencilBits) is { } player)
        {
            SDL_GL_SetSwapInterval(1);
            return new GpuPresenter(window, context, player);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(DisplayList picture)
    {
        player.Play(picture);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        player.Dispose();
        SDL_GL_DestroyContext(context);
    }

    static bool IsHardware()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return getString is not null
            && Marshal.PtrToStringUTF8(getString(RendererName)) is { } renderer
            && !Emulators.Any(emulator => renderer.Contains(emulator, StringComparison.OrdinalIgnoreCase));
    }
}
