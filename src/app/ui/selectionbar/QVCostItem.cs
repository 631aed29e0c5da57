/*
 * Carries a cost from a bar's proxy to the objects made from it, and reports placed objects
 * through two static events. On a proxy, OnCreated hooks createdProxyItem to the clone event,
 * which marks the new object as placed and copies the cost. OnStarted then announces a placed item
 * and OnDestroyed its removal, so that QVCostManager can add the cost and later take it off.
 */
namespace Anatomo.Ui.SelectionBar;

/// <summary>What an item takes from the scene's budget. On a bar's proxy, it passes the cost on to every object made from it.</summary>
public sealed class QVCostItem : QVSerializeStateAbstract
{
    public int cost;

    /// <summary>An item in a bar does not count; a placed one does.</summary>
    public bool _barItem = true;

    /// <summary>
    /// Fixed in OnStarted, so that a later change of _barItem cannot make OnDestroyed report a
    /// removal that no addition preceded.
    /// </summary>
    bool isCounted;

    public delegate void QVCostItemEvent(QVCostItem costItem);

    public static event QVCostItemEvent? QVCostItemCostAdded;
    public static event QVCostItemEvent? QVCostItemRemoved;

    public void createdProxyItem(QVSelectionBarItemProxy proxy, SceneObject created)
    {
        var placed = created.GetOrAddComponent<QVCostItem>();
        placed._barItem = false;
        placed.cost = cost;
    }

    public void checkToEnableDisableSelf(float currentCost, float maxCost)
    {
        // A bar item is not part of currentCost, so its own cost is added here: with a budget of
        // 10 and 7 spent, a cost of 3 still fits and 4 does not.
        var fits = cost + currentCost <= maxCost;
        if (Get<QVSelectionBarItem>() is { } item && item.isSelectable != fits)
            item.setToEnabled(fits);
    }

    public override string serializationType() => "Quorvel.QVCostItem";

    public override void serialize(JsonObject record)
    {
        if (serializationEnabled)
            record["cost"] = cost;
    }

    public override void deserialize(JsonObject record)
    {
        if (!serializationEnabled || !NavigationState.deserializeSelectedLayer)
            return;

        // A record without a cost leaves the present one.
        cost = record.Field("cost").Int() ?? cost;
        _barItem = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_barItem && Get<QVSelectionBarItemProxy>() is { } proxy && !proxy.itemClonedEvent.Wiring.Any(call => call.Target == this))
            proxy.itemClonedEvent.Raised += createdProxyItem;
    }

    protected override void OnStarted()
    {
        isCounted = !_barItem;
        if (isCounted)
            QVCostItemCostAdded?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        if (isCounted)
            QVCostItemRemoved?.Invoke(this);
    }
}
