namespace Anatomo.Input.Pictures;

/// <summary>Shows an object for a moment whenever a screenshot has been rendered.</summary>
public sealed class QVCameraFlash : Component
{
    /// <summary>The flash, which starts out inactive.</summary>
    public SceneObject flashObjectToEnable = null!;

    /// <summary>Seconds for which it shows.</summary>
    public float disableAfterDuration = 1f;

    protected override void OnEnabled() => QVCameraScreenshot.ScreenshotRendered += flash;

    protected override void OnDisabled() => QVCameraScreenshot.ScreenshotRendered -= flash;

    void flash(QVCameraScreenshot screenshot)
    {
        Tweens.Kill(this, complete: true);
        flashObjectToEnable.SetActive(true);
        Tweens.After(disableAfterDuration, () => flashObjectToEnable.SetActive(false)).OwnedBy(this);
    }
}
