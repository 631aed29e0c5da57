namespace Anatomo.Runtime.Ui;

public enum ScaleMode
{
    ScaleWithScreen,
    ConstantPixels,
}

/// <summary>Decides how many pixels one unit of the canvas on its object covers. A change holds at once.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The screen that the layout was made for. It turns with the window, and the canvas is never smaller than it.</summary>
    public Vector2 ReferenceSize = new(1024f, 768f);

    [SceneData]
    public ScaleMode Mode
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    }

    /// <summary>Pixels to a unit in <see cref="ScaleMode.ConstantPixels"/> mode.</summary>
    [SceneData]
    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    } = 1f;

    internal float ScaleFor(Vector2 pixels)
    {
        if (Mode == ScaleMode.ConstantPixels)
            return MathF.Max(ScaleFactor, 0.01f);

        var isTurned = pixels.Y > pixels.X != ReferenceSize.Y > ReferenceSize.X;
        var scale = pixels / (isTurned ? new Vector2(ReferenceSize.Y, ReferenceSize.X) : ReferenceSize);
        return MathF.Min(scale.X, scale.Y);
    }

    void Refit()
    {
        if (IsCreated)
            Get<Canvas>()?.Fit();
    }
}
