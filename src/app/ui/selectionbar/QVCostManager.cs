namespace Anatomo.Ui.SelectionBar;

/// <summary>Totals the costs of the placed items, and greys out the bar items that no longer fit the budget.</summary>
public sealed class QVCostManager : Component
{
    /// <summary>The budget.</summary>
    public int maxCost = 10;

    public QVSelectionBar[] selectionBars = [];

    /// <summary>A change of its tab checks the items again.</summary>
    public QVTabbedControl? tabControl;

    readonly List<QVCostItem> _costItemsToEnableDisable = [];
    int _currentCost;

    public delegate void CostUpdatedEvent(float currentCost, float maximumCost);

    public event CostUpdatedEvent? CostUpdated;

    public int CurrentCost { get => _currentCost; set => _currentCost = value; }

    protected override void OnEnabled()
    {
        QVCostItem.QVCostItemCostAdded += OnCostAdded;
        QVCostItem.QVCostItemRemoved += OnCostRemoved;
        tabControl?.SelectedTab += OnTabSelected;
        foreach (var bar in selectionBars)
        {
            bar.SelectionBarLoadFinished += watch;

            // A bar that builds all at once has done so before anything is enabled.
            if (bar.hasFinishedLoading)
                watch(bar);
        }
    }

    protected override void OnDisabled()
    {
        QVCostItem.QVCostItemCostAdded -= OnCostAdded;
        QVCostItem.QVCostItemRemoved -= OnCostRemoved;
        tabControl?.SelectedTab -= OnTabSelected;
        foreach (var bar in selectionBars)
            bar.SelectionBarLoadFinished -= watch;
    }

    void OnCostAdded(QVCostItem item) => spend(item.cost);

    void OnCostRemoved(QVCostItem item) => spend(-item.cost);

    void OnTabSelected(QVTabbedControl control, QVTabbedControl.TabAndContent? record) => check();

    void spend(int amount)
    {
        _currentCost += amount;
        check();
        CostUpdated?.Invoke(_currentCost, maxCost);
    }

    void watch(QVSelectionBar bar)
    {
        foreach (var priced in bar.items.Select(item => item.Get<QVCostItem>()).OfType<QVCostItem>())
            _costItemsToEnableDisable.AddUnique(priced);
        check();
    }

    void check()
    {
        foreach (var item in _costItemsToEnableDisable)
            item.OrNull()?.checkToEnableDisableSelf(_currentCost, maxCost);
    }
}
