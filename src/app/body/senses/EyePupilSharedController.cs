namespace Anatomo.Body.Senses;

/// <summary>Decides the one size of all pupils: by the flashlight while it is carried, and else by the device camera.</summary>
public sealed class EyePupilSharedController : Component, IAudioVariable
{
    /// <summary>The mean of their wishes counts while the flashlight is carried.</summary>
    public EyePupilController[] pupilControllers = [];

    public EyePupilDialationController pupilDilationController = null!;

    /// <summary>The flashlight, or whichever of its copies was carried last.</summary>
    public EyeFlashlightActionItem? flashlight;

    /// <summary>The share per frame by which the size follows its target, and by which the target relaxes.</summary>
    public float pupilThresholdTowards = 0.02f, pupilThresholdReduceBy = 0.02f;

    /// <summary>The narrowest and the widest size.</summary>
    public Vector2 minMaxScale = new(0.2f, 1f);

    const float FiringSeconds = 1.2f;

    ThresholdFloat pupilThreshold = null!;
    QVAudioVariableInfo? _nervesFiredVar;

    public static float pupilScale { get; private set; } = 1f;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Eyeball Nerves Fired", ref _nervesFiredVar);

    protected override void OnCreated() => pupilScale = 1f;

    protected override void OnEnabled() => EyeFlashlightActionItem.FlashlightMoved += Follow;

    protected override void OnStarted()
    {
        pupilThreshold = new(1f, pupilThresholdTowards, pupilThresholdReduceBy);
        Tweens.Sequence().Wait(FiringSeconds).Call(() => SFX.pulseValue(_nervesFiredVar)).Loop().OwnedBy(this);
    }

    protected override void OnFrame()
    {
        pupilThreshold.destination = flashlight.Exists() && flashlight.isFollowingFlashlight
            ? Scalar.Lerp(minMaxScale.X, minMaxScale.Y, MeanWish())
            : Math.Clamp(minMaxScale.Y * pupilDilationController.destination, minMaxScale.X, minMaxScale.Y);
        pupilScale = pupilThreshold.update();
    }

    protected override void OnDisabled() => EyeFlashlightActionItem.FlashlightMoved -= Follow;

    void Follow(EyeFlashlightActionItem carried) => flashlight = carried;

    float MeanWish()
    {
        var sum = 0f;
        foreach (var pupil in pupilControllers)
            sum += pupil.destination;
        return pupilControllers.Length > 0 ? sum / pupilControllers.Length : 1f;
    }
}
