namespace Anatomo.Runtime.Ui;

/// <summary>Space inside the edges of a rect. Scene data writes [left, right, top, bottom], or one number for all.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding FromData(DataNode node, DataScope scope)
    {
        var sides = scope.Read<Vector4>(node);
        return new Padding(sides.X, sides.Y, sides.Z, sides.W);
    }

    public readonly float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}

/// <summary>Places its active children, in order, from the upper left.</summary>
public abstract class LayoutGroup : CanvasElement, IMeasurable
{
    public Padding Padding;

    /// <summary>Where the children go when they do not fill the rect.</summary>
    public TextAnchor Alignment = TextAnchor.UpperLeft;

    readonly List<CanvasRect> items = [];

    public abstract LayoutSize Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    protected List<CanvasRect> CollectItems()
    {
        items.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i];
            if (child.Owner.IsActive && child.Get<CanvasRect>() is { } rect && child.Running<LayoutElement>() is not { IgnoreLayout: true })
                items.Add(rect);
        }
        return items;
    }

    protected float Room(Axis axis) => Rect.Size.On(axis) - Padding.Total(axis);

    /// <summary>How far from the left or top edge something of this length begins.</summary>
    protected float StartOf(Axis axis, float length) => axis == Axis.Horizontal
        ? Padding.Left + (Room(axis) - length) * Alignment.Fraction().X
        : Padding.Top + (Room(axis) - length) * (1f - Alignment.Fraction().Y);

    protected static void Place(CanvasRect item, Axis axis, float start, float length) =>
        item.Pin(axis, fromFarEdge: axis == Axis.Vertical, start, length);
}
