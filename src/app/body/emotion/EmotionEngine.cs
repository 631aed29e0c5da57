namespace Anatomo.Body.Emotion;

/// <summary>Drains a scene's feelings, and knows each by its object's tag.</summary>
public sealed class EmotionEngine : QVSDEngine
{
    readonly Dictionary<string, EmotionBin> bins = [];

    public EmotionBin? binForKey(string key) => bins.GetValueOrDefault(key);

    public void registerEmotionBin(EmotionBin bin)
    {
        var tag = bin.Owner.Tag;
        if (!bins.TryAdd(tag, bin))
            Log.Info("Emotion Bin Already exists: " + tag, bins[tag]);
    }
}
