namespace Anatomo.Body.Physiology;

/// <summary>Makes the heart and the lungs follow the exercise button, and the body feel the effort.</summary>
public sealed class BodyPhysicalResponseController : IntensityResponse
{
    public MainCirculatoryAnimationController? circulatory;

    public MainRespiratoryAnimationController? respiratory;

    /// <summary>Fed only while the button is pressed.</summary>
    public EmotionBin? exerciseBin;

    /// <summary>What the bin gains for a rise of 1 in intensity.</summary>
    public float exerciseRate = 1f;

    /// <summary>What it gains for each second that the button is held.</summary>
    public float exerciseConstantPressAddRate = 0.05f;

    protected override void OnFrame() => Exert(exerciseConstantPressAddRate * Clock.Delta);

    protected override void OnIntensityChanged(QVIntensityButton button, float value, float previous)
    {
        circulatory?.circulatorySpeed = value;
        respiratory?.respiratorySpeed = value;
        Exert(MathF.Max(0f, value - previous) * exerciseRate);
    }

    void Exert(float amount)
    {
        if (intensityButton.isPressing)
            exerciseBin?.bin.addValue(amount);
    }
}
