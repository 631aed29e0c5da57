namespace Anatomo.Toolkit.Meshes;

/// <summary>Lets the camera on its object draw into a texture as large as the screen, and shows that texture on a renderer.</summary>
public sealed class ScreensizeRenderTexture : QVRelativeAbstract
{
    /// <summary>Shows the texture. Keep it out of the camera's culling mask.</summary>
    public Renderer outputRenderer = null!;

    /// <summary>Has no effect: edges are always drawn smooth.</summary>
    public int antialising = 8;

    RenderTexture? _rt;

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) => setup();

    protected override void OnCreated()
    {
        base.OnCreated();
        setup();
    }

    protected override void OnDestroyed() => _rt?.DestroyNow();

    // The screen never reports a size of 0, not even while the window is minimised.
    void setup()
    {
        if (_rt?.Width == Screen.Width && _rt.Height == Screen.Height)
            return;

        _rt?.DestroyNow();
        _rt = new RenderTexture(Screen.Width, Screen.Height);
        Get<Camera>()?.TargetTexture = _rt;
        outputRenderer.Material.MainTexture = _rt;
    }
}
