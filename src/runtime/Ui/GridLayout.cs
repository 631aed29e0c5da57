/*
 * Lays out children in equal cells, filling each row before the next. Measuring and arranging both
 * derive their grid from Columns. A flexible column count depends on the rect's width, so widths
 * must be settled before heights are measured or arranged.
 */
namespace Anatomo.Runtime.Ui;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumns,
    FixedRows,
}

/// <summary>Puts its children in equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize = new(100f);
    public Vector2 Spacing;
    public GridConstraint Constraint;

    /// <summary>The number of columns or rows that the constraint fixes.</summary>
    public int ConstraintCount = 2;

    public override LayoutSize Measure(Axis axis)
    {
        var length = Extent(CollectItems().Count).On(axis) + Padding.Total(axis);
        var canReflow = axis == Axis.Horizontal && Constraint == GridConstraint.Flexible;
        return new LayoutSize(canReflow ? MathF.Min(length, CellSize.X + Padding.Total(axis)) : length, length);
    }

    internal override void Arrange(Axis axis)
    {
        var items = CollectItems();
        var columns = Columns(items.Count);
        var start = StartOf(axis, Extent(items.Count).On(axis));
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(items[i], axis, start + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    /// <summary>
    /// The last column needs no spacing after it, so one is added to the room: 320 wide, with cells
    /// of 100 and spacing 10, gives 330.01 / 110, so 3 columns.
    /// </summary>
    int Columns(int count)
    {
        var columns = Constraint switch
        {
            GridConstraint.FixedColumns => ConstraintCount,
            GridConstraint.FixedRows => Scalar.CeilToInt(count / (float)Math.Max(ConstraintCount, 1)),
            _ => Scalar.FloorToInt((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)),
        };
        // At least one column, even without children, because callers divide by it.
        return Math.Max(Math.Min(columns, count), 1);
    }

    Vector2 Extent(int count)
    {
        var columns = Columns(count);
        var cells = new Vector2(columns, Scalar.CeilToInt(count / (float)columns));
        // Without children there are no rows, and the clamp keeps the height from becoming minus
        // one spacing.
        return Vector2.Max(cells * (CellSize + Spacing) - Spacing, Vector2.Zero);
    }
}
