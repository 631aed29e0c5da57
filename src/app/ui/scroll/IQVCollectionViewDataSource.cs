namespace Anatomo.Ui.Scroll;

/// <summary>Supplies the grid of a <see cref="QVCollectionView"/>.</summary>
public interface IQVCollectionViewDataSource
{
    int numberOfRowsForCollectionView(QVCollectionView view);

    int numberOfColumnsForCollectionView(QVCollectionView view);

    int numberOfItemsForThisCollectionView(QVCollectionView view);

    float heightOfRowAtPositionForCollectionView(QVCollectionView view, int row);

    float widthOfColumnAtPositionForCollectionView(QVCollectionView view, int col);

    /// <summary>Should try <see cref="QVCollectionView.nextReusableCell"/> first. Answering none ends the layout pass.</summary>
    QVCollectionViewCell? cellAtPositionForCollectionView(QVCollectionView view, int row, int col);
}
