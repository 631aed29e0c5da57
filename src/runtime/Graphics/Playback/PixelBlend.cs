using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>Lays a colour over premultiplied pixels a block at a time, working on every second byte so that products have room.</summary>
static class PixelBlend
{
    /// <summary>The coverage of a pixel that lies wholly inside a shape.</summary>
    public const uint Full = 256;

    /// <summary>A share of a pixel too small to change it.</summary>
    public const float Unseen = 0.5f / Full;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Premultiplied(SKColor color) =>
        Scaled(new Vector<uint>((uint)color.WithAlpha(byte.MaxValue)), new Vector<uint>(color.Alpha + 1u))[0];

    /// <summary>Covers the first block of the pixels, each by its own amount.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void OverBlock(Span<uint> pixels, uint color, Vector<uint> coverage)
    {
        var source = Scaled(new Vector<uint>(color), coverage);
        if (pixels.Length >= Vector<uint>.Count)
            Mixed(new Vector<uint>(pixels), source).CopyTo(pixels);
        else
            MixFew(pixels, source);
    }

    /// <summary>Covers all of the pixels by an amount that is the same throughout the block.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Over(Span<uint> pixels, uint color, Vector<uint> coverage)
    {
        var source = Scaled(new Vector<uint>(color), coverage);
        var blocks = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        if (source[0] >> 24 == byte.MaxValue)
        {
            foreach (ref var block in blocks)
                block = source;
        }
        else
        {
            foreach (ref var block in blocks)
                block = Mixed(block, source);
        }
        if (pixels.Length > blocks.Length * Vector<uint>.Count)
            MixFew(pixels[(blocks.Length * Vector<uint>.Count)..], source);
    }

    /// <summary>For less than a block: what follows may belong to another thread.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void MixFew(Span<uint> pixels, Vector<uint> source)
    {
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Mixed(new Vector<uint>(pixels[i]), source)[i];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<uint> Mixed(Vector<uint> pixels, Vector<uint> source) => source + Scaled(pixels, new Vector<uint>(Full) - (source >> 24));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<uint> Scaled(Vector<uint> colors, Vector<uint> factors)
    {
        var (pairs, pairFactors) = (Vector.AsVectorUInt16(colors), Vector.AsVectorUInt16(factors | factors << 16));
        var lowByte = new Vector<ushort>(byte.MaxValue);
        return Vector.AsVectorUInt32((pairs & lowByte) * pairFactors >> 8 | Vector.AndNot((pairs >> 8) * pairFactors, lowByte));
    }
}
