namespace Anatomo.Toolkit.StockFlow;

/// <summary>Moves a quantity per second out of one stock and into another.</summary>
public class QVSDFlow : QVSDAbstractEntity
{
    /// <summary>Without a destination the flow drains away.</summary>
    public QVSDStock? intoStock;

    /// <summary>Without a source the flow never runs dry.</summary>
    public QVSDStock? outOfStock;

    public QVSDFlow(string name, float value, QVSDEngine? engine) : base(name, value)
    {
        if (engine.Exists())
            engine.flows.Add(this);
    }

    public virtual bool connectIntoStock(QVSDStock? intoStock)
    {
        this.intoStock = intoStock;
        return true;
    }

    public virtual bool connectOutOfStock(QVSDStock? outOfStock)
    {
        this.outOfStock = outOfStock;
        return true;
    }

    public virtual void evaluate(float dt)
    {
        var amount = value * dt;
        if (outOfStock != null)
            amount = outOfStock.subtractValue(amount);
        intoStock?.addValue(amount);
    }
}
