namespace Anatomo.Ui.SelectionBar;

/// <summary>An item of a selection bar: its sizes on and off the bar, and whether it can be picked.</summary>
public class QVSelectionBarItem : Component
{
    public const float fadeDuration = 0.1f;

    /// <summary>Lets the bar scale it.</summary>
    public bool allowScaleToFit = true;

    /// <summary>Whether it can be tapped and pulled.</summary>
    public bool isSelectable = true;

    /// <summary>Takes <see cref="originalScale"/> from the template's own scale.</summary>
    public bool usePrefabLocalScaleForOriginalScale = true;

    /// <summary>Its template's place in the bar's list.</summary>
    public int prefabIndex;

    /// <summary>Its scale in the world.</summary>
    public Vector3 originalScale = Vector3.One;

    /// <summary>Its scale and its slot in the bar, which sets them.</summary>
    public Vector3 barScale, barLocalPosition;

    /// <summary>Over a disposal area it takes its bar scale, and not <see cref="actualPrefabDisposalScale"/>.</summary>
    public bool useBarScaleAsDisposalScale;

    public Vector3 actualPrefabDisposalScale = Vector3.One;

    /// <summary>Lets its meshes be faded and greyed.</summary>
    public bool canFadeInOut;

    public Color tintColorDisabledState = new(0.3f, 0.3f, 0.3f);

    bool _isVisible = true;
    VertexColorPaint[] _vertexColorPaints = [];
    Color[] _origColor = [];

    public bool isVisible => _isVisible;

    public void prepareMeshesForFade()
    {
        _vertexColorPaints =
            [.. GetAllInChildren<MeshRenderer>(includeInactive: true).Select(mesh => mesh.GetOrAddComponent<VertexColorPaint>())];
        _origColor = [.. _vertexColorPaints.Select(paint => paint.tintColor)];
    }

    public void setToEnabled(bool isEnabled)
    {
        isSelectable = isEnabled;
        if (isEnabled)
            setToOriginalColor();
        else
            multiplyColor(tintColorDisabledState);
    }

    public void fadeIn() => fadeTo(1f);

    public void fadeOut() => fadeTo(0f);

    public void fadeTo(float alpha)
    {
        _isVisible = alpha > 0.5f;
        foreach (var (paint, original) in _vertexColorPaints.Zip(_origColor))
            Tweens.To(() => paint.tintColor, tint => paint.tintColor = tint, original.WithAlpha(original.A * alpha), fadeDuration, paint);
    }

    public void setToOriginalColor()
    {
        foreach (var (paint, original) in _vertexColorPaints.Zip(_origColor))
            paint.tintColor = original;
    }

    public void multiplyColor(Color color)
    {
        foreach (var paint in _vertexColorPaints)
            paint.tintColor = color;
    }

    internal void copyDisposalScale(QVSelectionBarItem from)
    {
        actualPrefabDisposalScale = from.actualPrefabDisposalScale;
        useBarScaleAsDisposalScale = from.useBarScaleAsDisposalScale;
    }

    protected override void OnCreated()
    {
        if (canFadeInOut)
            prepareMeshesForFade();
    }
}
