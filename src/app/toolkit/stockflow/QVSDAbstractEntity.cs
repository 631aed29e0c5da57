namespace Anatomo.Toolkit.StockFlow;

/// <summary>What stocks and flows have in common.</summary>
public abstract class QVSDAbstractEntity(string name, float value)
{
    /// <summary>A label for people; the engine never reads it.</summary>
    public string name = name;

    /// <summary>A stock's quantity, or a flow's quantity per second.</summary>
    public float value = value;
}
