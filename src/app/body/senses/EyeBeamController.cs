namespace Anatomo.Body.Senses;

/// <summary>Brightens the light inside the eye as the flashlight comes level with the pupil, in front of it.</summary>
public sealed class EyeBeamController : Component
{
    /// <summary>The beam. The alpha of its material's "_TintColor" is its brightness at rest.</summary>
    public MeshRenderer meshRen = null!;

    /// <summary>How far above or below the pupil the light is lost, as a share of the window's height.</summary>
    public float fallOffDistance = 3f;

    /// <summary>Where light enters the eye.</summary>
    public Transform pointOfInterestTransform = null!;

    /// <summary>The second number is the alpha in full light.</summary>
    public Vector2 minMaxSize = new(0f, 0.3f);

    /// <summary>The cameras that show the flashlight and the eye.</summary>
    public Camera uiCamera = null!, mainCamera = null!;

    /// <summary>The share per frame by which it follows the light, and by which it forgets it.</summary>
    public float pupilThresholdTowards = 0.02f, pupilThresholdReduceBy = 0.02f;

    ThresholdFloat pupilThreshold = null!;

    public float alpha { get; private set; }

    Color Tint => meshRen.Material.GetColor(Material.TintColorName);

    public void flashLightTracker(EyeFlashlightActionItem flashlight)
    {
        var toLight = flashlight.viewportOffsetFrom(pointOfInterestTransform, mainCamera, uiCamera);
        var miss = MathF.Min(MathF.Abs(toLight.Y), fallOffDistance + 0.001f);
        pupilThreshold.destination = toLight.X > 0f ? pupilThreshold.start : minMaxSize.Y * (fallOffDistance - miss) / fallOffDistance;
    }

    protected override void OnEnabled() => EyeFlashlightActionItem.FlashlightMoved += flashLightTracker;

    protected override void OnStarted() => pupilThreshold = new(Tint.A, pupilThresholdTowards, pupilThresholdReduceBy);

    protected override void OnFrame()
    {
        alpha = pupilThreshold.update();
        meshRen.Material.SetColor(Material.TintColorName, Tint.WithAlpha(alpha));
    }

    protected override void OnDisabled() => EyeFlashlightActionItem.FlashlightMoved -= flashLightTracker;
}
