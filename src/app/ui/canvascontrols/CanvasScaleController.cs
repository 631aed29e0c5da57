namespace Anatomo.Ui.CanvasControls;

/// <summary>Lets a canvas scale with small screens, and holds it at a fixed scale on large ones.</summary>
public sealed class CanvasScaleController : Component
{
    /// <summary>The one on this object when left out.</summary>
    public CanvasScaler canvasScaler = null!;

    /// <summary>The width in pixels from which a screen counts as large in a web page.</summary>
    public float webGL_LargeScreenWidthThreshold = 1600f;

    /// <summary>The width in pixels from which a screen counts as large everywhere else.</summary>
    public float iOS_LargeScreenThreshold = 1200f;

    public float scaleOnLargeScreen = 2f;

    /// <summary>The most that the canvas grows on a screen that is not large.</summary>
    public float maxScale = 2f;

    int _prevFrameScreenWidth;
    int _prevFrameScreenHeight;
    float _largetScreenWidthThreshold;

    protected override void OnCreated()
    {
        canvasScaler ??= Get<CanvasScaler>() ?? Owner.Add<CanvasScaler>();
        (_prevFrameScreenWidth, _prevFrameScreenHeight) = (Screen.Width, Screen.Height);
        var isWeb = Game.Current.Devices.Platform == Platform.Web;
        _largetScreenWidthThreshold = isWeb ? webGL_LargeScreenWidthThreshold : iOS_LargeScreenThreshold;
    }

    protected override void OnStarted() => updateScale();

    protected override void OnFrame()
    {
        if (Screen.Width == _prevFrameScreenWidth && Screen.Height == _prevFrameScreenHeight)
            return;

        updateScale();
        (_prevFrameScreenWidth, _prevFrameScreenHeight) = (Screen.Width, Screen.Height);
    }

    void updateScale()
    {
        canvasScaler.Mode = ScaleMode.ScaleWithScreen;
        var isLarge = Screen.Width >= _largetScreenWidthThreshold;
        if (!isLarge && !(canvasScaler.Get<Canvas>()?.ScaleFactor > maxScale))
            return;

        canvasScaler.ScaleFactor = isLarge ? scaleOnLargeScreen : maxScale;
        canvasScaler.Mode = ScaleMode.ConstantPixels;
    }
}
