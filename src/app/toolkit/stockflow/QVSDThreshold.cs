namespace Anatomo.Toolkit.StockFlow;

/// <summary>Watches the values that a stock is set to.</summary>
public abstract class QVSDThreshold
{
    public delegate void ThresholdActivateEvent(QVSDThreshold threshold, float value);

    public event ThresholdActivateEvent? OnActivated;

    /// <summary>Returns whether the threshold fired.</summary>
    public abstract bool evaluateValue(float val, float previousVal);

    public virtual void activateThreshold(float useValue) => OnActivated?.Invoke(this, useValue);
}
