using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>
/// Skia's paths, vertex lists and filters are immutable, and SkiaSharp wraps each in a finalizable object. What is rebuilt every
/// frame is therefore held by its bare handle, which leaves the garbage collector nothing to do.
/// </summary>
static unsafe partial class NativeSkia
{
    const string Library = "libSkiaSharp";

    [LibraryImport(Library, EntryPoint = "sk_pathbuilder_detach_path")]
    public static partial nint DetachPath(nint builder);

    [LibraryImport(Library, EntryPoint = "sk_path_delete")]
    public static partial void DeletePath(nint path);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_path")]
    public static partial void DrawPath(nint canvas, nint path, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_canvas_clip_path_with_operation")]
    public static partial void ClipPath(nint canvas, nint path, SKClipOperation operation, [MarshalAs(UnmanagedType.I1)] bool smooth);

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    public static partial nint MakeVertices(
        SKVertexMode mode, int count, Vector2* positions, Vector2* texels, SKColor* colors, int indexCount, ushort* indices);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    public static partial void ReleaseVertices(nint vertices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    public static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    public static partial nint MakeColorFilter(uint color, SKBlendMode mode);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_unref")]
    public static partial void ReleaseColorFilter(nint filter);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    public static partial void SetColorFilter(nint paint, nint filter);
}
