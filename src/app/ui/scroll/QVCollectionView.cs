/*
 * Lays out a grid from a data source, keeping running sums of row heights and column widths to
 * place cells and to find the rows in view. At each physics step layoutVisibleRows compares that
 * range with the last one, recycles the rows that left and fills those that are missing. Recycled
 * cells wait under an inactive container, queued by reuse identifier, until the data source takes
 * them back with nextReusableCell. The sums must be measured before a layout, which reloadData
 * does in that order.
 */
namespace Anatomo.Ui.Scroll;

/// <summary>A scrolling grid that has cells only for the rows in view, and reuses those that scroll away.</summary>
public class QVCollectionView : QVScrollArea
{
    /// <summary>The gap before each column and above each row, and once more after the last.</summary>
    public Vector2 cellSpacing = Vector2.One;

    /// <summary>How far outside the view a row keeps its cells.</summary>
    public float turnCellsOffTopPadding, turnCellsOffBottomPadding;

    readonly Dictionary<int, List<QVCollectionViewCell>> _visibleCells = [];
    readonly Dictionary<string, Queue<QVCollectionViewCell>> _reusableCells = [];
    IQVCollectionViewDataSource? _dataSource;
    Transform? _reusableCellContainer;
    float[] _cumulativeRowHeights = [];
    float[] _cumulativeColumnWidths = [];
    /// <summary>
    /// Real ranges start at 0 or above, so -1 matches none and forces the next layout pass.
    /// </summary>
    int _cachedStart = -1;
    int _cachedEnd = -1;

    public IQVCollectionViewDataSource? dataSource
    {
        get => _dataSource;
        set
        {
            // Cells already on show are not recycled here; reloadData does that.
            _dataSource = value;
            measureGrid();
        }
    }

    public void reloadData()
    {
        foreach (var row in _visibleCells.Keys.ToArray())
            recycleVisibleRow(row);
        _cachedStart = _cachedEnd = -1;
        measureGrid();
        layoutVisibleRows();
    }

    /// <summary>The next layout pass rebuilds the whole row.</summary>
    public void dataChanged(int row, int col)
    {
        // With the old range kept, the next pass would see no change and return before refilling
        // the row. Sizes are not measured again, so a changed height needs reloadData.
        _cachedStart = _cachedEnd = -1;
        recycleVisibleRow(row);
    }

    public void layoutVisibleRows()
    {
        if (_dataSource is null || _cumulativeRowHeights.Length == 0)
            return;

        var range = visibleRange();
        if (range == (_cachedStart, _cachedEnd))
            return;

        (_cachedStart, _cachedEnd) = range;
        // Recycling comes before filling, so cells that scroll out can serve the rows that scroll
        // in. The keys are copied because recycling removes them from the dictionary.
        foreach (var row in _visibleCells.Keys.Where(row => row < _cachedStart || row > _cachedEnd).ToArray())
            recycleVisibleRow(row);
        for (var row = _cachedStart; row <= _cachedEnd; row++)
        {
            if (!_visibleCells.ContainsKey(row) && !fillRow(_dataSource, row))
                return;
        }
    }

    public QVCollectionViewCell? nextReusableCell(string reuseIdentifier) =>
        _reusableCells.TryGetValue(reuseIdentifier, out var queue) && queue.TryDequeue(out var cell) ? cell : null;

    public void storeCellForReuse(QVCollectionViewCell cell)
    {
        // Without an identifier nothing could ask for the cell again, so it is not kept.
        if (string.IsNullOrEmpty(cell.reuseIdentifier))
        {
            cell.Owner.Destroy();
            return;
        }

        _reusableCells.TryAdd(cell.reuseIdentifier, new());
        _reusableCells[cell.reuseIdentifier].Enqueue(cell);
        cell.Transform.SetParent(_reusableCellContainer, keepWorld: false);
    }

    public void recycleVisibleRow(int row)
    {
        if (_visibleCells.Remove(row, out var cells))
            cells.ForEach(storeCellForReuse);
    }

    public void storeVisibleCellAtRow(int row, QVCollectionViewCell cell)
    {
        _visibleCells.TryAdd(row, []);
        _visibleCells[row].Add(cell);
    }

    /// <summary>
    /// Gives a cell's centre. The sums hold far edges, so half the size is taken back: with widths
    /// of 10 and a gap of 1, column 1 ends at 22 and its centre lies 17 from the left. Both indices
    /// must be within the measured grid.
    /// </summary>
    public Vector2 positionForRowAndColumn(int row, int col) => _dataSource is null
        ? Vector2.Zero
        : new(
            bounds.Min.X + _cumulativeColumnWidths[col] - _dataSource.widthOfColumnAtPositionForCollectionView(this, col) / 2f,
            bounds.Max.Y - _cumulativeRowHeights[row] + _dataSource.heightOfRowAtPositionForCollectionView(this, row) / 2f);

    /// <summary>
    /// Counts along the rows: with 3 columns, index 7 is row 2, column 1. The length check also
    /// prevents a division by zero.
    /// </summary>
    public Vector2 positionForIndex(int index) => _cumulativeColumnWidths.Length is > 0 and var columns
        ? positionForRowAndColumn(index / columns, index % columns)
        : Vector2.Zero;

    /// <summary>Answers the total.</summary>
    public float recordCumulativeHeights() => _dataSource is { } source
        ? accumulate(
            ref _cumulativeRowHeights,
            source.numberOfRowsForCollectionView(this),
            source.heightOfRowAtPositionForCollectionView,
            cellSpacing.Y)
        : 0f;

    /// <summary>Answers the total.</summary>
    public float recordCumulativeWidths() => _dataSource is { } source
        ? accumulate(
            ref _cumulativeColumnWidths,
            source.numberOfColumnsForCollectionView(this),
            source.widthOfColumnAtPositionForCollectionView,
            cellSpacing.X)
        : 0f;

    public virtual void adjustBoundsToFit()
    {
        var width = _cumulativeColumnWidths is [.., var right] ? right + cellSpacing.X : 0f;
        var height = _cumulativeRowHeights is [.., var bottom] ? bottom + cellSpacing.Y : 0f;
        var size = Vector2.Max(new(width, height), viewBounds.Size);
        // Pins the top edge to the view's height, so extra content hangs below: 250 high in a view
        // of 100 starts at -150.
        bounds = new(new(bounds.X, viewBounds.Height - size.Y), size);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _reusableCellContainer = new SceneObject("ReusableCells", Transform).Transform;
        _reusableCellContainer.Owner.SetActive(false);
    }

    protected override void OnPhysicsStep() => layoutVisibleRows();

    /// <summary>
    /// Each entry is the far edge of its item, gap included: sizes 10 and 20 with a gap of 1 give
    /// 11 and 32. The array is passed by reference because resizing may replace it.
    /// </summary>
    float accumulate(ref float[] sums, int count, Func<QVCollectionView, int, float> sizeOf, float spacing)
    {
        Array.Resize(ref sums, count);
        var total = 0f;
        for (var i = 0; i < count; i++)
            sums[i] = total += sizeOf(this, i) + spacing;
        return total;
    }

    void measureGrid()
    {
        recordCumulativeHeights();
        recordCumulativeWidths();
        adjustBoundsToFit();
    }

    (int Start, int End) visibleRange()
    {
        var scrolled = content.LocalPosition.Y - viewBounds.Y;
        var bottoms = _cumulativeRowHeights;
        var (start, end) = (0, 0);
        // Walks up from the last row while the bottoms are still within the top padding. With
        // bottoms 11, 22, 33, 44, 55, no padding and 15 scrolled, row 0 ends at -4 and is out, so
        // start is 1.
        for (var row = bottoms.Length - 1; row >= 0 && bottoms[row] - scrolled >= -turnCellsOffTopPadding; row--)
            start = row;
        // Stops at the first row whose bottom lies past the lower limit, as that row may be partly
        // in view. In a view 20 high, row 2 ends at 18 and row 3 at 29, so end is 3.
        while (end < bottoms.Length - 1 && bottoms[end] - scrolled <= viewBounds.Height + turnCellsOffBottomPadding)
            end++;
        return (start, end);
    }

    bool fillRow(IQVCollectionViewDataSource source, int row)
    {
        for (var col = 0; col < _cumulativeColumnWidths.Length; col++)
        {
            if (source.cellAtPositionForCollectionView(this, row, col) is not { } cell)
                return false;

            // The parent is set before the position, which is local to the content.
            cell.Transform.SetParent(content, keepWorld: false);
            storeVisibleCellAtRow(row, cell);
            cell.Transform.LocalPosition = positionForRowAndColumn(row, col).WithZ();
        }
        return true;
    }
}
