namespace Anatomo.Ui.SelectionBar;

/// <summary>Fits a selection bar's window to the camera's view. The offset is added to the view before the share is taken.</summary>
public sealed class QVSelectionBarRelativeSize : QVRelativeSizing
{
    /// <summary>The one on this object if empty.</summary>
    public QVSelectionBar? _selectionBar;

    public override void updateCalculations()
    {
        _selectionBar ??= Get<QVSelectionBar>();
        if (!onCamera.Exists() || !_selectionBar.Exists())
            return;

        _selectionBar.resizeView(windowSize(_selectionBar.viewBounds.Size, onCamera.ViewSize + offset));
        _selectionBar.growBoundsToView();
        sizeChange();
    }
}
