namespace Anatomo.Toolkit.StockFlow;

/// <summary>Fires when a stock passes a limit, or on every set beyond it.</summary>
public class QVSDThresholdCrossedAction(
    float value,
    QVSDThresholdCrossedAction.ThresholdType type,
    QVSDThresholdCrossedAction.ThresholdRepeatType repeatType) : QVSDThreshold
{
    public enum ThresholdType
    {
        kGreaterThan,
        kLessThan,
    }

    public enum ThresholdRepeatType
    {
        kRepeatOnce,
        kRepeatAlways,
    }

    /// <summary>The side of the limit that fires.</summary>
    public ThresholdType type = type;

    /// <summary>The limit; a value exactly on it does not fire.</summary>
    public float thresholdValue = value;

    /// <summary>Fire only on the crossing set, or on every set beyond the limit.</summary>
    public ThresholdRepeatType repeatType = repeatType;

    public override bool evaluateValue(float val, float previousVal)
    {
        var above = type == ThresholdType.kGreaterThan;
        var isBeyond = above ? val > thresholdValue : val < thresholdValue;
        var wasWithin = above ? previousVal <= thresholdValue : previousVal >= thresholdValue;
        if (!isBeyond || (repeatType == ThresholdRepeatType.kRepeatOnce && !wasWithin))
            return false;

        activateThreshold(val);
        return true;
    }
}
