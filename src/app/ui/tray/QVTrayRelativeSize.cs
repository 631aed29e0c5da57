namespace Anatomo.Ui.Tray;

/// <summary>Fits a tray's window to the camera's view.</summary>
public sealed class QVTrayRelativeSize : QVRelativeSizing
{
    /// <summary>A column of repeated pieces that is kept as long as the window.</summary>
    public PositionGrid? brandedLine;

    /// <summary>The one on this object if empty.</summary>
    public QVTray? _tray;

    public override void updateCalculations()
    {
        _tray ??= Get<QVTray>();
        if (!onCamera.Exists() || !_tray.Exists())
            return;

        _tray.resizeView(windowSize(_tray.viewBounds.Size, onCamera.ViewSize) + offset);
        _tray.growBoundsToView();

        // The column hangs from its top, which growing the bounds has moved.
        if (_tray.items.Count > 0)
            _tray.updateBoundsAndCollider();
        if (brandedLine.Exists())
        {
            var pieceHeight = QVMeasuring.worldBoundsOfRenderers(brandedLine.prefab).Size.Y;
            brandedLine.setRowCount(pieceHeight > 0f ? Scalar.CeilToInt(_tray.viewBounds.Height / pieceHeight) + 1 : 0);
        }
        sizeChange();
    }
}
