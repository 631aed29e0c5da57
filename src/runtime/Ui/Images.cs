namespace Anatomo.Runtime.Ui;

/// <summary>How a picture is put in the middle of a rect.</summary>
public enum ImageFit
{
    /// <summary>As large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>Fills the rect in its own proportions; the rest is cut off.</summary>
    Cover,

    Stretch,

    /// <summary>One pixel of the picture to a canvas unit, whatever the rect's size.</summary>
    Natural,
}

/// <summary>A picture on a canvas.</summary>
public abstract class Image : Graphic
{
    public ImageFit Fit;

    /// <summary>The part of the picture's own space that is fitted; null without a picture.</summary>
    protected abstract Rect? Frame { get; }

    protected abstract float PixelsPerUnit { get; }

    protected abstract void DrawPicture(DisplayList list, in Matrix3x2 matrix, Color color);

    protected sealed override void Draw(DisplayList list, Rect area, in Matrix3x2 matrix, Color color)
    {
        if (Frame is not { Width: > 0f, Height: > 0f } frame)
            return;

        var stretch = area.Size / frame.Size;
        var scale = Fit switch
        {
            ImageFit.Contain => new Vector2(MathF.Min(stretch.X, stretch.Y)),
            ImageFit.Cover => new Vector2(MathF.Max(stretch.X, stretch.Y)),
            ImageFit.Natural => new Vector2(PixelsPerUnit),
            _ => stretch,
        };
        if (Fit == ImageFit.Cover)
            list.PushClip(area, matrix);
        DrawPicture(list, (Matrix3x2.CreateScale(scale) with { Translation = area.Center - frame.Center * scale }) * matrix, color);
        if (Fit == ImageFit.Cover)
            list.PopClip();
    }
}

/// <summary>Vector art on a canvas. A whole file is fitted by its view box, a group by its bounds.</summary>
public sealed class VectorImage : Image
{
    public VectorArt? Art;

    protected override Rect? Frame => Art?.Frame;
    protected override float PixelsPerUnit => Art!.PixelsPerUnit;

    protected override void DrawPicture(DisplayList list, in Matrix3x2 matrix, Color color) => list.DrawArt(Art!, matrix, color);
}

/// <summary>A texture on a canvas. Without one, the rect is filled with the colour.</summary>
public sealed class RawImage : Image
{
    public Texture? Texture;

    protected override Rect? Frame => Texture.Exists() ? new Rect(0f, 0f, Texture.Width, Texture.Height) : Rect.Rect;
    protected override float PixelsPerUnit => 1f;

    protected override void DrawPicture(DisplayList list, in Matrix3x2 matrix, Color color)
    {
        if (Texture.Exists())
            list.DrawTexture(Texture, Frame!.Value, matrix, color);
        else
            list.FillRect(Frame!.Value, matrix, color);
    }
}
