namespace Anatomo.Ui.Scroll;

/// <summary>One cell of a <see cref="QVCollectionView"/>.</summary>
public class QVCollectionViewCell : Component
{
    string? _cachedReuseId;

    /// <summary>Cells with the same identifier stand in for each other. One with an empty identifier is never reused.</summary>
    public virtual string reuseIdentifier => _cachedReuseId ??= GetType().Name;
}
