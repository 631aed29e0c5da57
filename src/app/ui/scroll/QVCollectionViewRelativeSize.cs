namespace Anatomo.Ui.Scroll;

/// <summary>Fits a collection view's window to the camera's view. The offset is added to the view before the share is taken.</summary>
public sealed class QVCollectionViewRelativeSize : QVRelativeSizing
{
    /// <summary>The one on this object if empty.</summary>
    public QVCollectionView? _collectionView;

    public override void updateCalculations()
    {
        _collectionView ??= Get<QVCollectionView>();
        if (!onCamera.Exists() || !_collectionView.Exists())
            return;

        _collectionView.resizeView(windowSize(_collectionView.viewBounds.Size, onCamera.ViewSize + offset));
        sizeChange();
    }
}
