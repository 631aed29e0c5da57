/*
 * Replays a display list onto a canvas, one rectangle at a time. Play walks the commands in order,
 * passes over those that cannot touch the rectangle and hands the rest to Draw, which sets up
 * matrix, colour and texture before it branches by kind. All commands share one paint, so whoever
 * changes its shader, filter or stroke style must put it back. Clips nest on the canvas's own
 * stack: a clip command saves, and its end command restores.
 */
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>Carries out a display list on one canvas. Each drawing thread has a painter of its own.</summary>
sealed class Painter : IDisposable
{
    readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint layer = new();
    SKCanvas canvas = null!;
    SKRect area;

    /// <summary>Takes over the unclipped shapes of art, when the canvas is a bitmap in memory.</summary>
    public ScanlineFiller? Filler { get; set; }

    /// <summary>Repaints one area of the canvas from scratch.</summary>
    public void Play(DisplayList list, SKCanvas canvas, SKRect area)
    {
        (this.canvas, this.area) = (canvas, area);
        var saved = canvas.Save();
        // With the matrix reset the area is in pixels. Clear obeys the clip, so the canvas outside
        // the area keeps its picture.
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        canvas.Clear(list.Background.ToSkia());

        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            // A clip out of reach jumps to its end command, and the loop's increment steps past
            // that as well, so no Restore runs without its Save. A clip at 3 that ends at 9
            // continues at 10.
            if (command.Kind == DrawKind.EndClip)
                canvas.Restore();
            else if (command.Reach.Overlaps(area))
                Draw(command);
            else if (command.Kind is DrawKind.ClipPath or DrawKind.ClipRect)
                i = command.End;
        }
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        paint.Dispose();
        layer.Dispose();
    }

    void Draw(in DrawCommand command)
    {
        canvas.SetMatrix(command.Matrix.ToSkia());
        paint.Color = command.Color.ToSkia();
        if (command.Shader is not null)
            SetTexture(command.Shader, command.Color);

        switch (command.Kind)
        {
            case DrawKind.Art:
                DrawArt(command);
                break;
            case DrawKind.Path:
                NativeSkia.DrawPath(canvas.Handle, command.Handle, paint.Handle);
                break;
            case DrawKind.Rect:
                canvas.DrawRoundRect(command.Rect, command.CornerRadius, command.CornerRadius, paint);
                break;
            case DrawKind.Glyphs:
                DrawGlyphs(command);
                break;
            case DrawKind.Triangles:
                NativeSkia.DrawVertices(canvas.Handle, command.Handle, SKBlendMode.Modulate, paint.Handle);
                break;
            case DrawKind.ClipPath:
                canvas.Save();
                NativeSkia.ClipPath(canvas.Handle, command.Handle, SKClipOperation.Intersect, smooth: true);
                break;
            case DrawKind.ClipRect:
                canvas.Save();
                // Without rotation or skew the clip snaps to whole pixels; slanted edges need
                // smoothing.
                canvas.ClipRect(command.Rect, antialias: command.Matrix.M12 != 0 || command.Matrix.M21 != 0);
                break;
        }

        if (command.Shader is not null)
            SetTexture(null, Color.White);
    }

    void DrawGlyphs(in DrawCommand command)
    {
        var glyphs = (SKTextBlob)command.Source!;
        if (command.StrokeWidth <= 0)
        {
            canvas.DrawText(glyphs, 0, 0, paint);
            return;
        }

        // A fading text with a halo fades as one picture: drawn each with its own alpha, the halo would show through the
        // letters and darken wherever the strokes of two letters overlap. The halo goes first and the letters after it, so
        // that a title on its way out turns pale rather than grey.
        var (color, outline) = (command.Color.ToSkia(), command.Outline.ToSkia());
        var fading = color.Alpha < 255;
        var share = color.Alpha / 255f;
        if (fading)
        {
            // The halo fades over the upper half of the range and the layer over the lower. At
            // alpha 204 the layer stays at 255 and the halo keeps 0.6 of its alpha; at 51 the
            // layer has 102 and the halo is gone.
            layer.Color = SKColors.White.WithAlpha((byte)MathF.Round(255f * MathF.Min(1f, 2f * share)));
            canvas.SaveLayer(command.Rect, layer);
            outline = outline.WithAlpha((byte)MathF.Round(outline.Alpha * Math.Clamp(2f * share - 1f, 0f, 1f)));
        }

        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (outline, true, command.StrokeWidth);
        canvas.DrawText(glyphs, 0, 0, paint);
        (paint.Color, paint.IsStroke) = (color.WithAlpha(255), false);
        canvas.DrawText(glyphs, 0, 0, paint);
        // Merges the layer at its own alpha, which is why the letters were drawn opaque.
        if (fading)
            canvas.Restore();
    }

    void SetTexture(SKShader? shader, Color tint)
    {
        // The paint's own colour gives a texture only its opacity.
        paint.Shader = shader;
        // Opacity already comes from the paint's colour, so a tint that kept its alpha would apply
        // it twice. White changes nothing and needs no filter; the zero handle then clears the
        // previous one.
        var opaqueTint = tint.ToSkia().WithAlpha(255);
        var filter = opaqueTint == SKColors.White ? 0 : NativeSkia.MakeColorFilter((uint)opaqueTint, SKBlendMode.Modulate);
        NativeSkia.SetColorFilter(paint.Handle, filter);
        // The paint holds a reference of its own, so this one can go at once.
        NativeSkia.ReleaseColorFilter(filter);
    }

    void DrawArt(in DrawCommand command)
    {
        // A matrix without an inverse squashes the art to a line or a point, which leaves no area
        // to fill.
        if (!Matrix3x2.Invert(command.Matrix, out var pixelsToArt))
            return;
        // The extra pixel on each side keeps shapes whose smoothed edge only just reaches into the
        // area.
        var visible = SKRect.Inflate(area, 1, 1).Through(pixelsToArt);
        var clips = ((VectorArt)command.Source!).Clips;
        var outlines = command.Outlines!;
        var tinted = command.Color != Color.White;

        // The filler learns of clipping only through the rectangle passed to it, so it is used
        // only while the canvas clip is a rectangle and the shape has no clip of its own.
        var filler = canvas.IsClipRect ? Filler : null;
        var within = canvas.DeviceClipBounds;
        var unclipped = canvas.SaveCount;
        var clip = ArtClip.None;
        foreach (ref readonly var shape in command.Shapes.Span)
        {
            if (!outlines[shape.Outline].Bounds.Overlaps(visible))
                continue;
            // Neighbouring shapes with the same clip share one setup. A change goes back to the
            // unclipped state and then intersects the new clip with all its ancestors: clip 5 with
            // parent 2 applies both outlines.
            if (shape.Clip != clip)
            {
                clip = shape.Clip;
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                for (var next = clip; next != ArtClip.None; next = clips[next].Parent)
                    NativeSkia.ClipPath(canvas.Handle, outlines[clips[next].Outline].Path, SKClipOperation.Intersect, smooth: true);
            }

            var color = tinted ? ((Color)shape.Color * command.Color).ToSkia() : shape.Color.ToSkia();
            if (filler is not null && clip == ArtClip.None)
            {
                filler.Fill(outlines[shape.Outline], command.Matrix, color, within, visible);
                continue;
            }
            paint.Color = color;
            NativeSkia.DrawPath(canvas.Handle, outlines[shape.Outline].Path, paint.Handle);
        }
        // Leaves the save count as it was found, since a later end of a clip restores just one
        // level.
        canvas.RestoreToCount(unclipped);
    }
}
