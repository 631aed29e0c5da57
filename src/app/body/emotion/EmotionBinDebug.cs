namespace Anatomo.Body.Emotion;

/// <summary>Stretches its object into a bar that shows how full a feeling is.</summary>
public sealed class EmotionBinDebug : Component
{
    /// <summary>The one among the parents if empty.</summary>
    public EmotionBin? bin;

    /// <summary>The value at which the bar is longest.</summary>
    public float maxValue = 1f;

    public float maxScale = 2f;

    protected override void OnCreated() => bin ??= GetInParents<EmotionBin>(includeInactive: true);

    protected override void OnLateFrame()
    {
        if (bin is not null)
            Transform.LocalScale = Transform.LocalScale with { X = Scalar.Clamp01(bin.bin.value / maxValue) * maxScale };
    }
}
