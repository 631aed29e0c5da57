/*
 * Gives tests an OpenGL ES context without a window, through the EGL library. TryCreate opens the
 * display, picks a configuration and makes a context current, or returns null where a step it
 * checks fails. OpenGLFactAttribute tries this with a single pixel and turns null into a reason to
 * skip. The test then makes its own context, passes FindFunction on for looking up OpenGL's
 * functions, and disposes the context on the same thread.
 */
using System.Runtime.InteropServices;

namespace Anatomo.Tests.Runtime.Graphics;

/// <summary>A test that is skipped on machines without Mesa's windowless OpenGL.</summary>
sealed class OpenGLFactAttribute : FactAttribute
{
    public OpenGLFactAttribute()
    {
        using var context = OffscreenOpenGL.TryCreate(1, 1);
        Skip = context is null ? "There is no windowless OpenGL here." : null;
    }
}

/// <summary>An OpenGL ES context on a framebuffer in memory, current on the thread that made it.</summary>
sealed class OffscreenOpenGL(nint display) : IDisposable
{
    const string Library = "libEGL.so.1";
    /// <summary>
    /// EGL takes options as an array of name and value pairs, closed by End.
    /// </summary>
    const int SurfacelessPlatform = 0x31DD, End = 0x3038, Width = 0x3057, Height = 0x3056, ClientVersion = 0x3098;
    const int AlphaBits = 0x3021, RedBits = 0x3024, StencilBits = 0x3026, SurfaceKind = 0x3033, ApiKind = 0x3040;
    const int PixelBuffer = 1, OpenGLES2 = 4;

    public static OffscreenOpenGL? TryCreate(int width, int height)
    {
        // Probing first avoids the DllNotFoundException that the imports would throw where the
        // library is missing.
        if (!NativeLibrary.TryLoad(Library, out _))
            return null;

        var display = eglGetPlatformDisplay(SurfacelessPlatform, 0, 0);
        int[] wanted = [RedBits, 8, AlphaBits, 8, StencilBits, 8, SurfaceKind, PixelBuffer, ApiKind, OpenGLES2, End];
        // The display must be initialized before it is asked for configurations. eglChooseConfig
        // can succeed without a match, so the count is tested as well.
        if (!eglInitialize(display, 0, 0) || !eglChooseConfig(display, wanted, out var config, 1, out var found) || found == 0)
            return null;

        var surface = eglCreatePbufferSurface(display, config, [Width, width, Height, height, End]);
        var context = eglCreateContext(display, config, 0, [ClientVersion, 2, End]);
        return eglMakeCurrent(display, surface, surface, context) ? new OffscreenOpenGL(display) : null;
    }

    public void Dispose()
    {
        // The context is released first, because eglTerminate only marks a context for deletion
        // while it is still current.
        eglMakeCurrent(display, 0, 0, 0);
        eglTerminate(display);
    }

    [DllImport(Library, EntryPoint = "eglGetProcAddress")]
    public static extern nint FindFunction(string name);

    [DllImport(Library)]
    static extern nint eglGetPlatformDisplay(int platform, nint nativeDisplay, nint attributes);

    /// <summary>
    /// EGL's boolean is 32 bits wide, which is how bool is marshalled by default. The zeros passed
    /// for the version are null pointers, so no version is returned.
    /// </summary>
    [DllImport(Library)]
    static extern bool eglInitialize(nint display, nint major, nint minor);

    [DllImport(Library)]
    static extern bool eglChooseConfig(nint display, int[] attributes, out nint config, int room, out int found);

    [DllImport(Library)]
    static extern nint eglCreatePbufferSurface(nint display, nint config, int[] attributes);

    [DllImport(Library)]
    static extern nint eglCreateContext(nint display, nint config, nint shared, int[] attributes);

    [DllImport(Library)]
    static extern bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(Library)]
    static extern bool eglTerminate(nint display);
}
