using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>A list of coloured, textured triangles that can be rebuilt every frame without making garbage.</summary>
sealed class NativeTriangles
{
    ~NativeTriangles() => NativeSkia.ReleaseVertices(Handle);

    public nint Handle { get; private set; }

    /// <summary>Without indices the positions form a strip. Texels may be left empty.</summary>
    public unsafe void Set(
        ReadOnlySpan<Vector2> positions, ReadOnlySpan<SKColor> colors, ReadOnlySpan<Vector2> texels, ReadOnlySpan<ushort> indices)
    {
        NativeSkia.ReleaseVertices(Handle);
        var mode = indices.IsEmpty ? SKVertexMode.TriangleStrip : SKVertexMode.Triangles;
        fixed (Vector2* firstPosition = positions, firstTexel = texels)
        fixed (SKColor* firstColor = colors)
        fixed (ushort* firstIndex = indices)
            Handle = NativeSkia.MakeVertices(mode, positions.Length, firstPosition, firstTexel, firstColor, indices.Length, firstIndex);
    }
}
