namespace Anatomo.Closeups.Lungs;

/// <summary>Makes the lungs breathe as fast as the exercise button asks.</summary>
public sealed class LungsPhysicalResponseController : IntensityResponse
{
    public LungsAnimationController? respiratory;

    protected override void OnIntensityChanged(QVIntensityButton button, float value, float previous) =>
        respiratory?.breathingSpeed = value;
}
