using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

enum DrawKind
{
    Art,
    Path,
    Rect,
    Glyphs,
    Triangles,
    ClipPath,
    ClipRect,
    EndClip,
}

/// <summary>One entry of a display list. Each kind uses only some of the fields.</summary>
struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>From the command's own coordinates to pixels, y down.</summary>
    public Matrix3x2 Matrix;

    /// <summary>The extent in the command's own coordinates.</summary>
    public SKRect Rect;

    /// <summary>The pixels that the command may touch.</summary>
    public SKRect Reach;

    public Color Color;
    public float CornerRadius;
    public float StrokeWidth;

    /// <summary>For glyphs with a stroke width: the colour of the halo drawn behind them.</summary>
    public Color Outline;

    /// <summary>A native path or triangle list.</summary>
    public nint Handle;

    /// <summary>The art or the glyphs to draw, or the owner of <see cref="Handle"/>.</summary>
    public object? Source;

    public Outline[]? Outlines;
    public ReadOnlyMemory<ArtShape> Shapes;
    public SKShader? Shader;

    /// <summary>For a clip, the index of the command that ends it.</summary>
    public int End;

    /// <summary>Differs whenever what the references above lead to looks different.</summary>
    public long Stamp;

    /// <summary>Equal for commands that draw the same pixels.</summary>
    public readonly ulong Signature()
    {
        ReadOnlySpan<float> values =
        [
            Matrix.M11, Matrix.M12, Matrix.M21, Matrix.M22, Matrix.M31, Matrix.M32, Rect.Left, Rect.Top, Rect.Right, Rect.Bottom,
            Color.R, Color.G, Color.B, Color.A, CornerRadius, (float)Kind, Outline.R, Outline.G, Outline.B, Outline.A,
        ];
        var signature = Stamps.Mix(0, (ulong)Stamp);
        foreach (var pair in MemoryMarshal.Cast<float, ulong>(values))
            signature = Stamps.Mix(signature, pair);
        return signature;
    }
}

/// <summary>Numbers that name one state of something drawable, so that a player can tell what has changed since the last frame.</summary>
[ProcessWide]
static class Stamps
{
    static long last;

    public static long Next() => Interlocked.Increment(ref last);

    public static ulong Mix(ulong hash, ulong value)
    {
        hash = (hash + value + 1) * 0x9E3779B97F4A7C15;
        return hash ^ (hash >> 29);
    }
}
