namespace Anatomo.Body.Emotion;

/// <summary>Raises an event when a feeling passes a level.</summary>
public sealed class EmotionThreshold : Component
{
    /// <summary>The one on this object or among its parents if empty.</summary>
    public EmotionBin? emotionBin;

    public float threshold;

    public QVSDThresholdCrossedAction.ThresholdType type;

    /// <summary>Fire on the crossing only, or at every change beyond the level.</summary>
    public QVSDThresholdCrossedAction.ThresholdRepeatType repeatType;

    /// <summary>Sets the feeling to <see cref="resetToValue"/> after firing.</summary>
    public bool resetToValueWhenThresholdCrossed;

    public float resetToValue;

    public EmotionThresholdEvent thresholdEvent = new();

    QVSDThresholdCrossedAction thresholdAction = null!;
    bool isResetting;

    protected override void OnCreated()
    {
        emotionBin ??= GetInParents<EmotionBin>(includeInactive: true);
        thresholdAction = new QVSDThresholdCrossedAction(threshold, type, repeatType);
    }

    protected override void OnEnabled() => thresholdAction.OnActivated += OnActivated;

    protected override void OnStarted() => emotionBin?.bin.thresholds.Add(thresholdAction);

    protected override void OnDisabled() => thresholdAction.OnActivated -= OnActivated;

    void OnActivated(QVSDThreshold action, float value)
    {
        // A reset to a value beyond the level would fire again without end.
        if (isResetting)
            return;

        thresholdEvent.Raise(this);
        if (!resetToValueWhenThresholdCrossed)
            return;

        isResetting = true;
        emotionBin?.bin.setValue(resetToValue);
        isResetting = false;
    }

    public sealed class EmotionThresholdEvent : SceneEvent<EmotionThreshold>;
}
