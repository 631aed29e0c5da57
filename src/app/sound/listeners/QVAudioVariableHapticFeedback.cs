namespace Anatomo.Sound.Listeners;

/// <summary>Gives a haptic tap, on devices that can, each time the variable crosses a threshold.</summary>
public sealed class QVAudioVariableHapticFeedback : QVAbstractAudioVariable
{
    /// <summary>The value to cross.</summary>
    public float threshold = 0.5f;

    /// <summary>Which crossings count.</summary>
    public ThresholdType type;

    /// <summary>The strength of the tap.</summary>
    public FeedbackType feedback;

    /// <summary>Seconds after a tap during which crossings are ignored.</summary>
    public float minIntervalBetweenPlayback;

    float _previousValue;

    public enum ThresholdType
    {
        GREATER_THAN,
        LESS_THAN,
        GREATER_OR_LESS_THAN,
    }

    public enum FeedbackType
    {
        Light,
        Medium,
        Heavy,
    }

    internal float _lastPlaybackTime { get; private set; } = float.NegativeInfinity;

    public void toggle(float audioValue)
    {
        if (Clock.Now - _lastPlaybackTime < minIntervalBetweenPlayback)
            return;

        _lastPlaybackTime = Clock.Now;
        External.DashboardImpactFeedbackGenerator((int)feedback);
    }

    protected override void HandleAudioValueChanged(QVAudioVariableInfo info)
    {
        var rose = _previousValue <= threshold && info.value > threshold;
        var fell = _previousValue >= threshold && info.value < threshold;
        if ((rose && type != ThresholdType.LESS_THAN) || (fell && type != ThresholdType.GREATER_THAN))
            toggle(info.value);
        _previousValue = info.value;
    }
}
