namespace Anatomo.Toolkit.StockFlow;

/// <summary>A quantity that flows fill and drain, watched by thresholds.</summary>
public class QVSDStock(string name, float value) : QVSDAbstractEntity(name, value)
{
    /// <summary>Asked in order on every set. They see the requested value, before it is clamped.</summary>
    public List<QVSDThreshold> thresholds = [];

    /// <summary>A set below 0 stores 0.</summary>
    public bool nonNegative = true;

    /// <summary>The most the stock holds; more is lost.</summary>
    public float capacity = float.PositiveInfinity;

    // A field, so that a threshold which sets the stock again overrules the set that fired it.
    float _tempValue;

    /// <summary>Returns the value that was stored.</summary>
    public virtual float setValue(float value)
    {
        _tempValue = value;
        foreach (var threshold in thresholds)
            threshold.evaluateValue(_tempValue, this.value);

        var result = _tempValue;
        if (nonNegative && result < 0)
            result = 0;
        else if (result > capacity)
            result = capacity;

        this.value = result;
        return result;
    }

    /// <summary>Returns the amount that could be taken.</summary>
    public virtual float subtractValue(float value)
    {
        if (this.value == 0)
            return 0;

        var remaining = this.value - value;
        if (nonNegative && remaining < 0)
        {
            setValue(0);
            return remaining + value;
        }

        setValue(remaining);
        return value;
    }

    /// <summary>Returns the amount offered, even when part of it overflowed.</summary>
    public virtual float addValue(float value)
    {
        setValue(this.value + value);
        return value;
    }

    /// <summary>Stores a value without thresholds or clamping.</summary>
    public void resetValue(float value)
    {
        this.value = value;
        _tempValue = value;
    }
}
