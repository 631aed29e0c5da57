namespace Anatomo.Ui.Tray;

/// <summary>A tray entry with a second inlay, which runs along its children only.</summary>
public sealed class QVTrayItemWithFill : QVTrayItem
{
    public bool useSecondInlay;
    public Slice3Line? secondaryInlay;

    /// <summary>How far the second inlay stops short at each end.</summary>
    public float yPadding = 0.05f;

    public override void setInlayVisible(bool visible)
    {
        base.setInlayVisible(visible);
        if (useSecondInlay)
            layLine(secondaryInlay, -(childOffset + yPadding), -(childOffset + _extraHeight - yPadding), visible);
    }
}
