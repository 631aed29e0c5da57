namespace Anatomo.Toolkit.Meshes;

/// <summary>Colours one mesh renderer without touching its material or its mesh.</summary>
public sealed class MeshColor : Component
{
    /// <summary>Shown by <see cref="setColor"/>.</summary>
    public Color color = Color.White;

    /// <summary>Shows every change of the colour by itself, for animation clips.</summary>
    public bool isAnimatable;

    Color _oldColor = Color.White;

    public void setColor() => Get<MeshRenderer>()?.Color = color;

    protected override void OnFrame()
    {
        if (!isAnimatable || Nearly.Equal(color, _oldColor))
            return;

        setColor();
        _oldColor = color;
    }
}
