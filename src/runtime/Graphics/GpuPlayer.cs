using Anatomo.Runtime.Graphics.Playback;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

/// <summary>Plays display lists into the window's framebuffer, through the OpenGL context that is current on this thread.</summary>
public sealed class GpuPlayer : IDisposable
{
    const uint Rgba8 = 0x8058;

    readonly Painter painter = new();
    readonly GRGlInterface functions;
    readonly GRContext context;
    readonly int samples;
    readonly int stencilBits;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GpuPlayer(GRGlInterface functions, GRContext context, int samples, int stencilBits) =>
        (this.functions, this.context, this.samples, this.stencilBits) = (functions, context, samples, stencilBits);

    /// <summary>Null when the context cannot be drawn with.</summary>
    /// <param name="findFunction">Gives the address of an OpenGL function by name.</param>
    /// <param name="samples">The framebuffer's samples per pixel.</param>
    /// <param name="stencilBits">The framebuffer's stencil depth.</param>
    public static GpuPlayer? TryCreate(Func<string, nint> findFunction, int samples = 0, int stencilBits = 8)
    {
        // Some drivers answer every EGL name with a stub that crashes when it is called.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
            return new GpuPlayer(functions, context, samples, stencilBits);
        functions?.Dispose();
        return null;
    }

    /// <summary>Draws the list; the caller then swaps the window's buffers.</summary>
    public void Play(DisplayList list)
    {
        if (target is null || target.Width != list.Width || target.Height != list.Height)
            Resize(list.Width, list.Height);
        if (surface is null)
            return;
        painter.Play(list, surface.Canvas, SKRect.Create(list.Width, list.Height));
        context.Flush();
    }

    /// <summary>Reads back the picture last played; call it before the buffers are swapped.</summary>
    public Texture ToTexture()
    {
        using var snapshot = (surface ?? throw new InvalidOperationException("Nothing has been played yet.")).Snapshot();
        return new Texture(snapshot.ToRasterImage());
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        functions.Dispose();
        painter.Dispose();
    }

    void Resize(int width, int height)
    {
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(width, height, samples, stencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
