using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>Lays a colour over premultiplied pixels, working on every second byte at a time so that products have room.</summary>
static class PixelBlend
{
    /// <summary>The coverage of a pixel that lies wholly inside a shape.</summary>
    public const uint Full = 256;

    const uint EvenBytes = 0x00FF00FF;

    public static uint Premultiplied(SKColor color) => Scaled((uint)color.WithAlpha(byte.MaxValue), color.Alpha + 1u);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Over(ref uint pixel, uint color, uint coverage)
    {
        color = Scaled(color, coverage);
        pixel = color + Scaled(pixel, Full - (color >> 24));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Over(Span<uint> pixels, uint color, uint coverage)
    {
        if (coverage == Full && color >> 24 == byte.MaxValue)
            pixels.Fill(color);
        else if (coverage > 0)
            Mix(pixels, Scaled(color, coverage));
    }

    static void Mix(Span<uint> pixels, uint color)
    {
        var kept = Full - (color >> 24);
        var mask = new Vector<uint>(EvenBytes);
        var blocks = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        foreach (ref var block in blocks)
            block = new Vector<uint>(color) + (((block & mask) * kept >> 8 & mask) | ((block >> 8 & mask) * kept & ~mask));
        foreach (ref var pixel in pixels[(blocks.Length * Vector<uint>.Count)..])
            pixel = color + Scaled(pixel, kept);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Scaled(uint color, uint factor) =>
        ((color & EvenBytes) * factor >> 8 & EvenBytes) | ((color >> 8 & EvenBytes) * factor & ~EvenBytes);
}
