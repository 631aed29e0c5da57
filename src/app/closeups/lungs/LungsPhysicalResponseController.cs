namespace Anatomo.Closeups.Lungs;

/// <summary>Makes the lungs breathe, and the heart beat, as fast as the exercise button asks.</summary>
public sealed class LungsPhysicalResponseController : IntensityResponse
{
    public LungsAnimationController? respiratory;

    /// <summary>The heart's beat, which runs this many times faster at full intensity.</summary>
    public Animator? heartBeat;

    public float heartBeatSpeedUp = 2f;

    /// <summary>Has its bool "Running" set while the button is above its threshold, for what shows the effort.</summary>
    public Animator? effort;

    protected override void OnIntensityChanged(QVIntensityButton button, float value, float previous)
    {
        respiratory?.breathingSpeed = value;
        heartBeat?.TimeScale = 1f + heartBeatSpeedUp * Scalar.Clamp01(value);
        effort?.SetBool("Running", value > button.animationIntensityThreshold);
    }
}
