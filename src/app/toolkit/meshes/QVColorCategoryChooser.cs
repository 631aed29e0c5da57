namespace Anatomo.Toolkit.Meshes;

/// <summary>Says which colour of a palette its object takes.</summary>
public class QVColorCategoryChooser : Component
{
    /// <summary>Takes only red, green and blue from the palette.</summary>
    public bool maintainOriginalOpacity = true;

    /// <summary>The colour's place in the palette.</summary>
    public int colorCategory;

    /// <summary>Has no effect: a palette chooser reaches every category chooser below it.</summary>
    public bool applyToChildren;

    public virtual void applyColor(Color color)
    {
        Color Over(Color current) => maintainOriginalOpacity ? color.WithAlpha(current.A) : color;

        foreach (var renderer in GetAll<Renderer>().Where(renderer => renderer is SpriteRenderer or VectorRenderer))
            renderer.Color = Over(renderer.Color);
        foreach (var tint in GetAll<MeshTint>())
            tint.tintColor = Over(tint.tintColor);
    }
}
