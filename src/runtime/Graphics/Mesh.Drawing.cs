/*
 * Records a mesh into a display list, either as the shapes of its art or as plain triangles. Draw
 * picks the way: art goes through CurrentArt, which bends and recolours a copy of the outlines,
 * and other meshes go through a texture blend or DrawTriangles. NoteChange collects what has
 * changed, and the next CurrentArt or DrawTriangles applies it and clears the flags. The stamp
 * accompanies the recorded content and is renewed when that content changes. The static scratch
 * buffers are shared by all meshes, so their contents count only within one Build.
 */
using Anatomo.Runtime.Graphics.Playback;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

public sealed partial class Mesh
{
    static readonly Scratch<Vector2> Positions = new();
    static readonly Scratch<Vector2> Texels = new();
    static readonly Scratch<SKColor> VertexColors = new();
    static readonly Scratch<ushort> Indices = new();

    BentArt? bentArt;
    NativeTriangles? nativeTriangles;
    TextureBlend? blend;
    (long Texture, Rect Tiling) builtFor;
    Changes changes;
    long stamp = Stamps.Next();

    [Flags]
    enum Changes
    {
        None = 0,
        Vertices = 1,
        Colors = 2,
    }

    /// <summary>
    /// The tint is a product: the caller's, the material's and, for art, ArtTint as well.
    /// </summary>
    internal void Draw(DisplayList list, in Matrix3x2 matrix, Color tint, Material? material)
    {
        tint *= material?.Tint ?? Color.White;
        if (Art is null)
        {
            if (material is { BlendTextures.Length: > 0 })
                (blend ??= new TextureBlend()).Draw(this, stamp, list, matrix, tint, material);
            else
                DrawTriangles(list, matrix, tint, material);
            return;
        }

        tint *= ArtTint;
        var bent = CurrentArt(Art);
        if (material?.MainTexture is { Shader: not null } texture && bent.Shapes.Length > 0)
        {
            // The texture covers the bounds of the first shape and is clipped to its outline. That
            // shape is then left out of the shapes drawn on top, which start at index 1.
            PushClip(list, matrix);
            list.DrawTexture(texture, bent.Outlines[bent.Shapes[0].Outline].Bounds.ToRect(), material.Tiling, matrix, tint);
            list.PopClip();
            list.DrawShapes(Art, bent.Outlines, bent.Shapes.AsMemory(1), bent.Extent, stamp, matrix, tint);
        }
        else
        {
            list.DrawShapes(Art, bent.Outlines, bent.Shapes, bent.Extent, stamp, matrix, tint);
        }
    }

    /// <summary>Clips to the art's first shape as it is bent now, or else to the mesh's bounds.</summary>
    internal void PushClip(DisplayList list, in Matrix3x2 matrix)
    {
        if (Art is { Shapes: [var first, ..] })
            list.PushClip(CurrentArt(Art).Outlines[first.Outline], this, stamp, matrix);
        else
            list.PushClip(Bounds.ToSkia().ToRect(), matrix);
    }

    /// <summary>
    /// Has to follow a change to vertices or colours, or the prepared art or triangles stay as they
    /// were.
    /// </summary>
    void NoteChange(Changes change)
    {
        changes |= change;
        stamp = Stamps.Next();
    }

    /// <summary>
    /// Brings the bent art up to date before its outlines or shapes are used, for drawing and
    /// clipping alike. With no change pending, the earlier bend is reused.
    /// </summary>
    BentArt CurrentArt(VectorArt art)
    {
        bentArt ??= new BentArt(art);
        if ((changes & Changes.Vertices) != 0 && !hasArtVertices)
            bentArt.Bend(vertices);
        if (HasArtColors)
            bentArt.RestoreColors();
        else if ((changes & Changes.Colors) != 0)
            bentArt.Recolor(colors);
        changes = Changes.None;
        return bentArt;
    }

    void DrawTriangles(DisplayList list, in Matrix3x2 matrix, Color tint, Material? material)
    {
        if (triangles.Length == 0)
            return;

        // The texture is used only with one UV per vertex, since Build reads a UV for each;
        // otherwise the triangles are drawn in their colours alone.
        var texture = material?.MainTexture is { Shader: not null } main && uvs[0].Length == vertices.Length ? main : null;
        // Texels depend on the texture and its tiling, so both form the key. Without a texture the
        // key is the default, and a different tiling alone causes no rebuild.
        var wanted = texture is null ? default : (texture.Stamp, material!.Tiling);
        // A material with another texture or tiling also rebuilds, and renews the stamp although
        // the mesh itself is unchanged.
        if (nativeTriangles is null || changes != Changes.None || wanted != builtFor)
        {
            // The list may still hold the old triangles, if another material has just drawn this mesh.
            if (nativeTriangles is null || list.Holds(nativeTriangles))
                nativeTriangles = new NativeTriangles();
            (builtFor, changes, stamp) = (wanted, Changes.None, Stamps.Next());
            Build(nativeTriangles, texture, builtFor.Tiling);
        }
        list.DrawTriangles(nativeTriangles, Bounds.ToSkia(), texture?.Shader, stamp, matrix, tint);
    }

    /// <summary>
    /// Flattens the vertices to X and Y. Those beyond the end of the colours become white, and the
    /// texels stay empty without a texture.
    /// </summary>
    void Build(NativeTriangles into, Texture? texture, Rect tiling)
    {
        var positions = Positions.Take(vertices.Length);
        var vertexColors = VertexColors.Take(vertices.Length);
        var texels = Texels.Take(texture is null ? 0 : vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            positions[i] = vertices[i].XY();
            vertexColors[i] = i < colors.Length ? colors[i].ToSkia() : SKColors.White;
            if (texture is not null)
                texels[i] = texture.TexelAt(tiling.Min + uvs[0][i].AsVector2() * tiling.Size);
        }

        // A corner that names no vertex collapses onto the first, since Skia does not check.
        var indices = Indices.Take(triangles.Length);
        // The cast to uint covers negative corners in the same test: with 3 vertices, -1 becomes
        // 4294967295 and fails just as 3 does, so both give index 0.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)triangles[i] < vertices.Length ? (ushort)triangles[i] : default;
        into.Set(positions, vertexColors, texels, indices);
    }
}
