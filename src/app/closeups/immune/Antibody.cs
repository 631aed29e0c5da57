using static Anatomo.Closeups.Immune.WhiteBloodCellWithReceptor;

namespace Anatomo.Closeups.Immune;

/// <summary>A pooled antibody, which goes for the bacteria that fit the B-cell it came from.</summary>
public sealed class Antibody : Component
{
    /// <summary>The shapes, of which one is shown. Each holds a <see cref="VertexColorPaint"/>.</summary>
    public SceneObject triangle = null!, square = null!, circle = null!;

    /// <summary>Tints the shapes.</summary>
    public Color color = Color.White;

    QVLabelDefinition? _label;

    AutonomousBodySeekTarget? _seekerAgent => field ??= GetInChildren<AutonomousBodySeekTarget>(includeInactive: true);

    public void setType(ReceptorType type)
    {
        _label?.Enabled = true;
        if (type.Tag() is not { } tag)
            return;

        type.Show(triangle, circle, square);
        _seekerAgent?.ForgetTarget();
        _seekerAgent?.targetTag = tag;
    }

    public void setColor()
    {
        foreach (var shape in (ReadOnlySpan<SceneObject>)[triangle, square, circle])
            shape.GetInChildren<VertexColorPaint>(includeInactive: true)?.tintColor = color;
    }

    public void setAllVisualToDisabled() => ReceptorType.Randomize.Show(triangle, circle, square);

    protected override void OnCreated()
    {
        _label = Get<QVLabelDefinition>();
        setColor();
    }

    protected override void OnEnabled() => setAllVisualToDisabled();
}
