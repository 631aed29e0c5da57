namespace Anatomo.Ui.Items;

/// <summary>Lets several items share one place in the panel: each time one is taken, another appears.</summary>
public sealed class CycleActionItemsOnClone : Component
{
    /// <summary>How the next item is chosen. A random choice may repeat.</summary>
    public EnableStyle style = EnableStyle.InOrder;

    public bool startOnRandomItem;

    /// <summary>The alternatives; every item on or below this object if empty.</summary>
    public QVActionPanelItem[] actionItems = [];

    int _index;

    public enum EnableStyle
    {
        Random,
        InOrder,
    }

    public void match()
    {
        foreach (var (index, item) in actionItems.Index())
            item.Owner.SetActive(index == _index);
    }

    public void next()
    {
        _index = style == EnableStyle.InOrder ? (_index + 1) % actionItems.Length : Rng.Range(0, actionItems.Length);
        match();
    }

    public void itemCloned(QVActionPanelItem original, QVActionPanelItem clone)
    {
        clone.ActionPanelItemCloned += itemCloned;
        var place = Array.IndexOf(actionItems, original);
        if (place >= 0)
            actionItems[place] = clone;
        next();
    }

    protected override void OnCreated()
    {
        if (actionItems.Length == 0)
            actionItems = [.. GetAllInChildren<QVActionPanelItem>(includeInactive: true)];
        if (startOnRandomItem)
            _index = Rng.Range(0, actionItems.Length);
        foreach (var item in actionItems)
            item.ActionPanelItemCloned += itemCloned;
        match();
    }
}
