namespace Anatomo.Body.Emotion;

/// <summary>Feeds a feeling for as long as an intensity button is raised.</summary>
public sealed class IntensityEmotionFlow : Component
{
    public QVIntensityButton intensityButton = null!;

    public EmotionBin emotionBin = null!;

    /// <summary>From the intensity to the amount added in a second.</summary>
    public Curve flowIntensityCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public float flowIntensityFactor = 1f;

    protected override void OnPhysicsStep() =>
        emotionBin.bin.addValue(flowIntensityCurve.Evaluate(intensityButton.intensity) * Clock.PhysicsDelta * flowIntensityFactor);
}
