namespace Anatomo.Ui.SelectionBar;

/// <summary>A proxy that hands its objects out in shuffled colours, and shows the next one's on its icon.</summary>
public sealed class QVSelectionBarItemProxyRandomColor : QVSelectionBarItemProxy
{
    /// <summary>What is tinted.</summary>
    public bool colorMeshes = true, colorParticles = true;

    /// <summary>White if empty.</summary>
    public Color[] colors = [];

    int _colorIndex;

    public override SceneObject getNextPrefab()
    {
        var template = base.getNextPrefab();
        showNextColor();
        return template;
    }

    // The icon has already moved on, so the colour that the child grabbed is two behind the index.
    public override void prepareClonedPrefab(SceneObject clone) =>
        tint(clone, colors[(_colorIndex + 2 * colors.Length - 2) % colors.Length]);

    protected override void OnCreated()
    {
        base.OnCreated();
        colors = colors.Length == 0 ? [Color.White] : [.. colors];
        colors.ShuffleList();
        showNextColor();
    }

    void showNextColor()
    {
        tint(actualPrefab.Exists() && spawnMultiplePrefabs ? iconPrefabPairs[_pIndex].proxyIcon : Owner, colors[_colorIndex]);
        _colorIndex = (_colorIndex + 1) % colors.Length;
    }

    void tint(SceneObject target, Color color)
    {
        if (colorMeshes)
            target.GetAllInChildren<VertexColorPaint>(includeInactive: true).ForEach(paint => paint.tintColor = color);
        if (colorParticles)
            target.GetAllInChildren<ParticleEffect>(includeInactive: true).ForEach(effect => effect.StartColor = color);
    }
}
