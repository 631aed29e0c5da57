namespace Anatomo.Body.Emotion;

/// <summary>One feeling: a stock that controllers add to and that drains by itself. Its object's tag names it.</summary>
public sealed class EmotionBin : Component
{
    /// <summary>The one among the parents if empty.</summary>
    public EmotionEngine? engine;

    public float initialValue;

    /// <summary>The amount lost in a second.</summary>
    public float drainageRate = 0.1f;

    public float capacity = float.PositiveInfinity;

    public QVSDStock bin { get; private set; } = null!;

    /// <summary>None when nothing drains.</summary>
    public QVSDFlow? drainageFlow { get; private set; }

    protected override void OnCreated()
    {
        engine ??= GetInParents<EmotionEngine>(includeInactive: true);
        bin = new QVSDStock(Name, initialValue) { capacity = capacity };
        if (drainageRate != 0f)
        {
            drainageFlow = new QVSDFlow(Name + " outflow", drainageRate, engine);
            drainageFlow.connectOutOfStock(bin);
        }
        engine?.registerEmotionBin(this);
    }
}
