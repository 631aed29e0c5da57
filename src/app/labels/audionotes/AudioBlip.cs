namespace Anatomo.Labels.AudioNotes;

/// <summary>One upright capsule of a level meter. It needs a <see cref="Slice3Vertical"/> whose pieces have painters.</summary>
public sealed class AudioBlip : Component
{
    Slice3Vertical Slice => field ??= Get<Slice3Vertical>()!;

    List<VertexColorPaint> Painters => field ??= GetAllInChildren<VertexColorPaint>(includeInactive: true);

    /// <summary>The blip becomes one unit taller than this, for its caps.</summary>
    public void setSize(float size)
    {
        Slice.top.Transform.LocalPosition = new(0f, (size + 1f) / 2f, 0f);
        Slice.bottom.Transform.LocalPosition = new(0f, -(size + 1f) / 2f, 0f);
        Slice.calculateScalesAndPositions();
    }

    public void setVisible(bool visible)
    {
        foreach (var painter in Painters)
            painter.Owner.SetActive(visible);
    }

    public void setOpacity(float opacity)
    {
        foreach (var painter in Painters)
            painter.tintOpacity = opacity;
    }

    public void setColorIgnoreOpacity(Color color)
    {
        foreach (var painter in Painters)
            painter.tintColor = color.WithAlpha(painter.tintOpacity);
    }

    // Pieces cannot be measured while their note is closed, which is when a stored level is drawn.
    protected override void OnEnabled() => Slice.calculateScalesAndPositions();
}
