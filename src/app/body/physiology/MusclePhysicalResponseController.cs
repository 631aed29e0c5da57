namespace Anatomo.Body.Physiology;

/// <summary>Tells the muscles' animator how hard the body is working.</summary>
public sealed class MusclePhysicalResponseController : IntensityResponse
{
    public Animator animator = null!;

    /// <summary>The float that follows the button.</summary>
    [QVAnimatorParam(nameof(animator))]
    public string parameter = "Effort";

    protected override void OnIntensityChanged(QVIntensityButton button, float value, float previous) =>
        animator.SetFloat(parameter, value);
}
