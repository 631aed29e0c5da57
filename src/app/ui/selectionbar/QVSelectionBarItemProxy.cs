namespace Anatomo.Ui.SelectionBar;

/// <summary>An item that stays in its bar; pulling it makes a new object.</summary>
public class QVSelectionBarItemProxy : QVSelectionBarItem
{
    /// <summary>What a pull makes.</summary>
    public SceneObject? actualPrefab;

    /// <summary>Takes the templates of <see cref="iconPrefabPairs"/> in turn instead.</summary>
    public bool spawnMultiplePrefabs;

    public IconPrefabPair[] iconPrefabPairs = [];

    /// <summary>Its first component that is not 0 names the coordinate which is replaced where the object appears.</summary>
    public Vector3 customSpawnPositionAxis;

    /// <summary>What that coordinate is replaced by.</summary>
    public float customSpawnPositionOnAxis;

    /// <summary>Raised with this proxy and the new object.</summary>
    public ProxyItemCloneEvent itemClonedEvent = new();

    protected int _pIndex;

    /// <summary>Reading it moves on to the one after.</summary>
    public SceneObject nextPrefab => getNextPrefab();

    internal Vector3 spawnPoint => customSpawnPositionAxis switch
    {
        { X: not 0f } => Transform.Position.SetX(customSpawnPositionOnAxis),
        { Y: not 0f } => Transform.Position.SetY(customSpawnPositionOnAxis),
        { Z: not 0f } => Transform.Position.SetZ(customSpawnPositionOnAxis),
        _ => Transform.Position,
    };

    public virtual SceneObject getNextPrefab()
    {
        if (!spawnMultiplePrefabs)
            return actualPrefab!;

        var template = iconPrefabPairs[_pIndex].actualPrefab;
        _pIndex = (_pIndex + 1) % iconPrefabPairs.Length;
        foreach (var pair in iconPrefabPairs)
            pair.proxyIcon.SetActive(pair.proxyIcon == iconPrefabPairs[_pIndex].proxyIcon);
        return template;
    }

    public virtual void prepareClonedPrefab(SceneObject clone) => itemClonedEvent.Raise(this, clone);

    public sealed class IconPrefabPair
    {
        /// <summary>Shown while this pair's template is the next.</summary>
        public SceneObject proxyIcon = null!;

        public SceneObject actualPrefab = null!;
    }

    public sealed class ProxyItemCloneEvent : SceneEvent<QVSelectionBarItemProxy, SceneObject>;
}
