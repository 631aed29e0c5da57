using System.Runtime.InteropServices;
using Anatomo.Runtime.Graphics.Playback;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

/// <summary>
/// One picture as a list of drawing commands, recorded on the main thread and then handed to a player. Every matrix given to it
/// leads from the thing's own coordinates (y up) to the space being recorded: the world under a camera, or screen pixels from the
/// lower left in an overlay. What falls outside the picture or the current clip is dropped as it is recorded.
/// </summary>
public sealed class DisplayList
{
    readonly List<DrawCommand> commands = [];
    readonly Stack<(int Start, SKRect Visible)> clips = [];
    SKRect visible;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>What the picture is filled with before the first command.</summary>
    public Color Background { get; set; }

    /// <summary>From the space being recorded to the picture's pixels, y down.</summary>
    internal Matrix3x2 View { get; set; }

    /// <summary>The view in which one unit is one pixel and the origin is the lower left corner.</summary>
    internal Matrix3x2 PixelView => new(1, 0, 0, -1, 0, Height);

    internal int ClipDepth => clips.Count;
    internal ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>Starts a new picture, recorded in pixels from its lower left corner.</summary>
    public void Begin(int width, int height, Color background)
    {
        (Width, Height, Background) = (Math.Max(1, width), Math.Max(1, height), background);
        View = PixelView;
        visible = SKRect.Create(Width, Height);
        commands.Clear();
        clips.Clear();
    }

    public void DrawArt(VectorArt art, in Matrix3x2 matrix, Color tint) =>
        DrawShapes(art, art.Outlines, art.Shapes, art.Extent, art.Stamp, matrix, tint);

    public void DrawMesh(Mesh mesh, in Matrix3x2 matrix, Color tint, Material? material = null) => mesh.Draw(this, matrix, tint, material);

    public void DrawTexture(Texture texture, Rect rect, in Matrix3x2 matrix, Color tint) =>
        DrawTexture(texture, rect, new Rect(0, 0, 1, 1), matrix, tint);

    /// <summary>Fills a rectangle with the part <paramref name="uv"/> of a texture, in which (0, 0) is the lower left corner.</summary>
    public void DrawTexture(Texture texture, Rect rect, Rect uv, in Matrix3x2 matrix, Color tint)
    {
        if (texture.Shader is not { } shader)
            return;
        var (from, to) = (texture.TexelAt(uv.Min), texture.TexelAt(uv.Max));
        var texelsToRect = Matrix3x2.CreateTranslation(-from)
            * Matrix3x2.CreateScale(rect.Size / (to - from))
            * Matrix3x2.CreateTranslation(rect.Min);
        var texels = new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = texels, Shader = shader, Stamp = texture.Stamp }, texelsToRect * matrix, tint);
    }

    public void FillRect(Rect rect, in Matrix3x2 matrix, Color color, float cornerRadius = 0f) =>
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect.ToSkia(), CornerRadius = cornerRadius }, matrix, color);

    public void FillCircle(Vector2 center, float radius, in Matrix3x2 matrix, Color color) =>
        FillRect(new Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), matrix, color, radius);

    /// <summary>Cuts everything up to the matching <see cref="PopClip"/> to a rectangle.</summary>
    public void PushClip(Rect rect, in Matrix3x2 matrix) =>
        PushClip(new DrawCommand { Kind = DrawKind.ClipRect, Rect = rect.ToSkia() }, matrix);

    /// <summary>Cuts everything up to the matching <see cref="PopClip"/> to the area that a piece of art covers.</summary>
    public void PushClip(VectorArt art, in Matrix3x2 matrix) => PushClip(art.Silhouette, art, art.Stamp, matrix);

    public void PopClip()
    {
        var (start, outer) = clips.Pop();
        if (start == commands.Count - 1)
        {
            commands.RemoveAt(start);
        }
        else
        {
            CollectionsMarshal.AsSpan(commands)[start].End = commands.Count;
            commands.Add(new DrawCommand { Kind = DrawKind.EndClip, Reach = visible });
        }
        visible = outer;
    }

    /// <summary>Plays the list into a new texture.</summary>
    public Texture ToTexture()
    {
        using var player = new BandPlayer();
        player.Play(this);
        return player.ToTexture();
    }

    internal void PopClipsTo(int depth)
    {
        while (clips.Count > depth)
            PopClip();
    }

    internal bool Holds(object source)
    {
        foreach (ref readonly var command in Commands)
        {
            if (command.Source == source)
                return true;
        }
        return false;
    }

    /// <summary>Draws shaped text, whose own coordinates have y down. The blob must outlive the frame.</summary>
    /// <param name="outlineWidth">Above 0, a halo of that width in <paramref name="outline"/> lies behind the letters. The two
    /// fade as one with the alpha of <paramref name="color"/>.</param>
    internal void DrawGlyphs(SKTextBlob glyphs, in Matrix3x2 matrix, Color color, Color outline = default, float outlineWidth = 0f)
    {
        var extent = SKRect.Inflate(glyphs.Bounds, outlineWidth, outlineWidth);
        var command = new DrawCommand { Kind = DrawKind.Glyphs, Rect = extent, Source = glyphs, Stamp = glyphs.UniqueId };
        Add(command with { StrokeWidth = 2f * outlineWidth, Outline = outline }, matrix, color);
    }

    /// <summary>Fills a path, which must stay unchanged until the list has been played.</summary>
    internal void DrawPath(SKPath path, in Matrix3x2 matrix, Color color) =>
        DrawOutline(new Outline(path.Handle, path.Bounds), path, Stamps.Next(), matrix, color);

    internal void DrawOutline(Outline outline, object owner, long stamp, in Matrix3x2 matrix, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Path, Rect = outline.Bounds, Handle = outline.Path, Source = owner, Stamp = stamp },
            matrix, color);

    internal void DrawShapes(
        VectorArt art, Outline[] outlines, ReadOnlyMemory<ArtShape> shapes, SKRect extent, long stamp, in Matrix3x2 matrix, Color tint) =>
        Add(new DrawCommand { Kind = DrawKind.Art, Rect = extent, Source = art, Outlines = outlines, Shapes = shapes, Stamp = stamp },
            matrix, tint);

    internal void DrawTriangles(NativeTriangles triangles, SKRect extent, SKShader? shader, long stamp, in Matrix3x2 matrix, Color tint)
    {
        var command = new DrawCommand { Kind = DrawKind.Triangles, Rect = extent, Shader = shader, Stamp = stamp };
        Add(command with { Handle = triangles.Handle, Source = triangles }, matrix, tint);
    }

    internal void PushClip(Outline outline, object owner, long stamp, in Matrix3x2 matrix) =>
        PushClip(new DrawCommand { Kind = DrawKind.ClipPath, Rect = outline.Bounds, Handle = outline.Path, Source = owner, Stamp = stamp },
            matrix);

    void PushClip(DrawCommand command, in Matrix3x2 matrix)
    {
        Place(ref command, matrix);
        clips.Push((commands.Count, visible));
        commands.Add(command);
        visible = command.Reach;
    }

    void Add(DrawCommand command, in Matrix3x2 matrix, Color color)
    {
        command.Color = color;
        if (color.A > 0 && Place(ref command, matrix))
            commands.Add(command);
    }

    /// <summary>Works out where on the picture a command falls; false when it falls nowhere.</summary>
    bool Place(ref DrawCommand command, in Matrix3x2 matrix)
    {
        command.Matrix = matrix * View;
        var reach = command.Rect.Through(command.Matrix);
        if (!(reach.Width > 0 && reach.Height > 0 && reach.Overlaps(visible)))
            return false;

        // A smoothed edge spills into the next pixel.
        reach.Inflate(1, 1);
        command.Reach = SKRect.Intersect(reach, visible);
        return true;
    }
}
