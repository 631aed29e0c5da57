/*
 * Places children in a row or column, with different rules for the stacking axis and the one
 * across it. Measure reports the children's combined size plus padding, and Arrange gives each
 * child its position and length on one axis. Arranging measures the children afresh, so no sizes
 * are kept here between calls.
 */
namespace Anatomo.Runtime.Ui;

/// <summary>Stacks its children downward.</summary>
public sealed class VerticalLayout() : StackLayout(Axis.Vertical);

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayout() : StackLayout(Axis.Horizontal);

/// <summary>Gives each child its preferred length; squeezes them toward their minimum, or lets flexible ones grow, to fit.</summary>
public abstract class StackLayout(Axis direction) : LayoutGroup
{
    public float Spacing;

    /// <summary>Makes every child as broad as the stack. When off, children keep their own breadth and follow the alignment.</summary>
    public bool Stretch = true;

    public override LayoutSize Measure(Axis axis)
    {
        var content = MeasureItems(axis);
        return new LayoutSize(content.Min + Padding.Total(axis), content.Preferred + Padding.Total(axis));
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    LayoutSize MeasureItems(Axis axis)
    {
        var items = CollectItems();
        // One gap fewer than the items: three with spacing 10 add 20. Max keeps an empty stack
        // from getting a negative gap.
        var gaps = axis == direction ? Spacing * Math.Max(items.Count - 1, 0) : 0f;
        var total = new LayoutSize(gaps, gaps);
        foreach (var item in items)
        {
            var size = Layouts.Measure(item, axis);
            total = axis == direction
                ? new LayoutSize(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                : new LayoutSize(MathF.Max(total.Min, size.Min), MathF.Max(total.Preferred, size.Preferred));
        }
        return total;
    }

    void ArrangeAlong(Axis axis)
    {
        var total = MeasureItems(axis);
        var room = Room(axis);
        // Sets how far children sit between minimum and preferred. Two of 50 to 100 with spacing
        // 10 need 110 to 210, so room 160 gives 0.5 and 75 each.
        var ease = Scalar.InverseLerp(total.Min, total.Preferred, room);
        // Spare room per unit of flexibility: 90 spare over a total of 3 is 30, so a child with 2
        // grows by 60.
        var growth = total.Flexible > 0f ? MathF.Max(room - total.Preferred, 0f) / total.Flexible : 0f;
        var start = StartOf(axis, growth > 0f ? room : MathF.Min(total.Preferred, room));
        foreach (var item in CollectItems())
        {
            var size = Layouts.Measure(item, axis);
            var length = Scalar.Lerp(size.Min, size.Preferred, ease) + size.Flexible * growth;
            Place(item, axis, start, length);
            start += length + Spacing;
        }
    }

    void ArrangeAcross(Axis axis)
    {
        var room = Room(axis);
        foreach (var item in CollectItems())
        {
            var size = Layouts.Measure(item, axis);
            // A child whose minimum exceeds the room keeps that minimum and overflows.
            var breadth = Stretch || size.Flexible > 0f ? room : Scalar.Clamp(room, size.Min, size.Preferred);
            Place(item, axis, StartOf(axis, breadth), breadth);
        }
    }
}
