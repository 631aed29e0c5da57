namespace Anatomo.Ui.CanvasTray;

/// <summary>
/// Raises a panel's lower edge, within the room it is given, until its scrolled list, seen from the top, ends across an entry
/// within a set share of its height: the entries above stand whole, and the top of the next peeks out at the edge, so that a child
/// sees there is more below to scroll to. A list that fits whole keeps the room it was given.
/// </summary>
public sealed class CanvasTrayPeekingEnd : Component
{
    /// <summary>The panel whose lower edge moves; it stretches along its parent's height.</summary>
    public CanvasRect panel = null!;

    public ScrollView scroll = null!;

    /// <summary>The layout of groups; an entry is a group's child, or a group without children.</summary>
    public Transform itemsParent = null!;

    /// <summary>The least and the most of the last entry's height that shows above the edge; the edge goes as low as they let it.</summary>
    public float leastPeek = 0.3f, mostPeek = 0.55f;

    float _lowestEdge = float.NaN;

    /// <summary>Canvas units by which the lower edge stands above the place the layout gave it.</summary>
    public float raised => float.IsNaN(_lowestEdge) ? 0f : panel.OffsetMin.Y - _lowestEdge;

    protected override void OnStarted() => _lowestEdge = panel.OffsetMin.Y;

    protected override void OnLateFrame()
    {
        if (float.IsNaN(_lowestEdge) || scroll.Content is not { } content || panel.Height <= 0f)
            return;

        var room = scroll.Rect.Height + raised;
        var scale = worldHeight(panel) / panel.Height;
        if (room <= 0f || scale <= 0f)
            return;

        var top = content.WorldCorners()[1].Y;
        var end = 0f;
        foreach (var entry in entries())
        {
            var corners = entry.WorldCorners();
            var (below, height) = ((top - corners[1].Y) / scale, (corners[1].Y - corners[0].Y) / scale);
            var cut = MathF.Min(room, below + mostPeek * height);
            if (cut >= below + leastPeek * height)
                end = MathF.Max(end, cut);
        }

        var lift = end > 0f && content.Height > room ? room - end : 0f;
        var edge = _lowestEdge + lift;
        if (MathF.Abs(panel.OffsetMin.Y - edge) > 0.01f)
            panel.OffsetMin = panel.OffsetMin with { Y = edge };
    }

    IEnumerable<CanvasRect> entries()
    {
        foreach (var group in itemsParent.Children)
        {
            if (!group.Owner.IsActive || group.Owner.Get<CanvasRect>() is not { } groupRect)
                continue;

            var inside = group.Children.Where(child => child.Owner.IsActive).Select(child => child.Owner.Get<CanvasRect>()).OfType<CanvasRect>().ToList();
            if (inside.Count == 0)
                yield return groupRect;
            foreach (var entry in inside)
                yield return entry;
        }
    }

    static float worldHeight(CanvasRect rect)
    {
        var corners = rect.WorldCorners();
        return corners[1].Y - corners[0].Y;
    }
}
