namespace Anatomo.Body.Emotion;

/// <summary>Makes opposites of several flows: while the child raises one button, the others and their feelings fall.</summary>
public sealed class IntensityEmotionFlowNegateOther : Component
{
    public List<IntensityEmotionFlow> emotionFlows = [];

    /// <summary>Scales what the other buttons lose.</summary>
    public float negateFactor = 1f;

    /// <summary>Scales what the other feelings lose.</summary>
    public float emotionNegateFactor = 1f;

    protected override void OnEnabled() => emotionFlows.ForEach(flow => flow.intensityButton.IntensityChanged += OnIntensityChanged);

    protected override void OnDisabled() => emotionFlows.ForEach(flow => flow.intensityButton.IntensityChanged -= OnIntensityChanged);

    void OnIntensityChanged(QVIntensityButton button, float value, float previous)
    {
        if (!button.isPressing)
            return;

        foreach (var flow in emotionFlows)
        {
            if (flow.intensityButton == button)
                continue;

            flow.intensityButton.addIntensity((previous - value) * negateFactor);
            flow.emotionBin.bin.addValue(emotionNegateFactor * (previous - value) * flow.flowIntensityFactor);
        }
    }
}
