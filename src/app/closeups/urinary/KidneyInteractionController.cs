namespace Anatomo.Closeups.Urinary;

/// <summary>A kidney that wobbles when pressed, works faster while it is held, and calms down afterwards.</summary>
public sealed class KidneyInteractionController : Component
{
    /// <summary>Seconds in which the effect fades after the release.</summary>
    const float kHoldDuration = 2f;

    /// <summary>The drawing that wobbles.</summary>
    public Transform? animateScale;

    /// <summary>Seconds of one half of the wobble.</summary>
    public float animationDuration = 0.8f;

    /// <summary>The scale at the top of the wobble.</summary>
    public float animateScaleTo = 1.1f;

    /// <summary>Degrees at the top of the wobble.</summary>
    public float animateRotateTo = 3f;

    public Ease animationEase = Ease.InOutElastic;

    /// <summary>The time scale of the next two lists at full effect.</summary>
    public float maxTimeScale = 2f;

    public QVParticleSystem[] timescaleParticleSystems = [];

    public ScaleBackAndForth[] scaleActions = [];

    /// <summary>Seconds between the drops of <see cref="emissionParticleSystems"/> at rest, and how far they may stray.</summary>
    public float baseEmitEvery = 0.8f, baseEmitEveryVariance = 0.5f;

    /// <summary>How much more often drops come at full effect.</summary>
    public float speedFactor = 2f;

    public QVParticleSystem[] emissionParticleSystems = [];

    /// <summary>The bladder's level units per second, at rest and at full effect.</summary>
    public float minUrineFillSpeed = 0.1f, maxUrineFillSpeed = 0.2f;

    /// <summary>The bladder.</summary>
    public UrineLiquidLevel urine = null!;

    bool _isTouched;
    float _timer;

    /// <summary>Acts as a short press would, as after a drink.</summary>
    public void hurry()
    {
        Wobble();
        _timer = kHoldDuration;
    }

    protected override void OnFrame()
    {
        if (_isTouched)
            _timer = kHoldDuration;
        else if (_timer <= 0f)
            return;

        _timer -= Clock.Delta;
        ApplyEffect(Scalar.Clamp01(_timer / kHoldDuration));
    }

    // Hidden under a finger, it would never hear the release.
    protected override void OnDisabled() => _isTouched = false;

    void OnPress()
    {
        _isTouched = true;
        Wobble();
    }

    void Wobble()
    {
        if (animateScale is null || Tweens.IsTweening(animateScale))
            return;

        animateScale.TweenScale(animateScaleTo, animationDuration).Eased(animationEase).Yoyo(2);
        animateScale.TweenLocalAngle(animateRotateTo, animationDuration).Eased(animationEase).Yoyo(2);
    }

    void OnRelease()
    {
        _isTouched = false;
        _timer = kHoldDuration;
    }

    void ApplyEffect(float effect)
    {
        var timeScale = Scalar.Lerp(1f, maxTimeScale, effect);
        foreach (var system in timescaleParticleSystems)
            system.timescale = timeScale;
        foreach (var action in scaleActions)
            action.timeScale = timeScale;

        var intervalShare = Scalar.Lerp(1f, 1f / speedFactor, effect);
        foreach (var system in emissionParticleSystems)
        {
            system.emitEvery = baseEmitEvery * intervalShare;
            system.emitEveryVariance = baseEmitEveryVariance * intervalShare;
        }
        urine.fillSpeed = Scalar.Lerp(minUrineFillSpeed, maxUrineFillSpeed, effect);
    }
}
