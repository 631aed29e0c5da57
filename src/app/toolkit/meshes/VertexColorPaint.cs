namespace Anatomo.Toolkit.Meshes;

/// <summary>The usual way to colour a mesh while the app runs: set <see cref="tintColor"/>.</summary>
public sealed class VertexColorPaint : MeshTint
{
    /// <summary>Tints the shared mesh, and with it every object that draws it.</summary>
    public bool forceUseSharedMesh;

    /// <summary>Turn on when an animation clip writes the tint.</summary>
    public bool animateTintColor;

    // Settings of a painting brush; nothing reads them while the app runs.
    public Color32 eraseColor = Color.White;
    public bool paintingOn;
    public float paintRadius = 0.5f;
    public bool liveUpdatePainting = true;
    public bool softBrush = true;
    public float strength = 1f;

    [SceneData]
    Color32? _color;

    Color _oldTintColor;

    /// <summary>The painting colour: the mean of the base colours until it is set.</summary>
    public Color32 color
    {
        get => _color ??= SharedMesh is { Colors.IsEmpty: false } shared ? Mesh.MeanOf(shared.Colors) : Color.White;
        set => _color = value;
    }

    public override Color tintColor
    {
        get => _tintColor;
        set => base.tintColor = _oldTintColor = value;
    }

    public float tintOpacity
    {
        get => _tintColor.A;
        set => tintColor = _tintColor.WithAlpha(value);
    }

    protected override Mesh? TargetMesh => forceUseSharedMesh ? SharedMesh : base.TargetMesh;

    public override void saveMeshToColors()
    {
        base.saveMeshToColors();
        if (colors is { Length: > 0 })
            color = Mesh.MeanOf(colors);
    }

    /// <summary>Makes one colour the base of every vertex, and shows it untinted.</summary>
    public void setColorToAllVertsNonAnimatedTint(Color newColor)
    {
        color = newColor;
        unifyAllVertexColors();
        saveColorsToMesh(useShared: false);
    }

    public void unifyAllVertexColors()
    {
        colors ??= SharedMesh?.Colors.ToArray();
        colors.AsSpan().Fill(color);
    }

    public Tween fadeTo(float alpha, float duration) => Tweens.To(() => tintOpacity, value => tintOpacity = value, alpha, duration, this);

    public Tween colorTo(Color color, float duration) => Tweens.To(() => tintColor, value => tintColor = value, color, duration, this);

    protected override void OnEnabled()
    {
        if (animateTintColor)
            tintColor = _tintColor;
    }

    protected override void OnFrame()
    {
        if (animateTintColor && !Nearly.Equal(_tintColor, _oldTintColor))
            tintColor = _tintColor;
    }
}
