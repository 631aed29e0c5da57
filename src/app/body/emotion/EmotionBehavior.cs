namespace Anatomo.Body.Emotion;

/// <summary>The base of controllers that add to one feeling.</summary>
public class EmotionBehavior : Component
{
    /// <summary>The tag of the bin to feed.</summary>
    public string emotionBinTag = "";

    /// <summary>The scene's engine if empty. Without one, nothing is felt.</summary>
    public EmotionEngine? emotionEngine;

    public float defaultEmotionToAdd = 0.1f;

    public EmotionBin? emotionBin { get; set; }

    public void addEmotion() => addEmotion(defaultEmotionToAdd);

    public void addEmotion(float value) => emotionBin?.bin.addValue(value);

    protected override void OnStarted()
    {
        emotionEngine ??= Stage.Find<EmotionEngine>();
        if (emotionEngine is not null && !emotionBinTag.IsNullOrEmpty())
            emotionBin = emotionEngine.binForKey(emotionBinTag);
    }
}
