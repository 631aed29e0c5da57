namespace Anatomo.Body.Physiology;

/// <summary>Sloshes the stomach's liquid from side to side during exercise.</summary>
public sealed class DigestivePhysicalResponseController() : AlternatingResponse(shortestInterval: 0.3f)
{
    public StomachLiquidRotation liquidRotation = null!;

    /// <summary>The two tilts, in degrees.</summary>
    public float rotationLeft = -10f, rotationRight = 10f;

    /// <summary>Raised with each slosh, for the side to which the liquid rises: a tilt to the left lifts its left end.</summary>
    public SceneEvent onSloshLeft = new(), onSloshRight = new();

    protected override void OnIntensityChanged(QVIntensityButton button, float value, float previous)
    {
        var wasAnimating = animating;
        base.OnIntensityChanged(button, value, previous);
        if (wasAnimating && !animating)
            liquidRotation.sloshRotation = 0f;
    }

    protected override void Step(bool left)
    {
        liquidRotation.sloshRotation = left ? rotationLeft : rotationRight;
        (left ? onSloshLeft : onSloshRight).Raise();
    }
}
