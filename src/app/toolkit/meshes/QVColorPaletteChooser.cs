/*
 * The start settles paletteIndex, looks that palette up in the group and hands each category
 * chooser its colour. Writing paletteIndex later repaints nothing by itself; call
 * applyPaletteColors afterwards.
 */
namespace Anatomo.Toolkit.Meshes;

/// <summary>Picks a palette when it starts, and paints every <see cref="QVColorCategoryChooser"/> on its object and below.</summary>
public class QVColorPaletteChooser : Component
{
    public QVColorPaletteGroup? paletteGroup;

    /// <summary>Off keeps <see cref="paletteIndex"/>.</summary>
    public bool pickARandomPaletteOnStart = true;

    public int paletteIndex;

    /// <summary>
    /// Null without a group or when paletteIndex lies outside its list, and then applyPaletteColors
    /// leaves the colours as they are.
    /// </summary>
    protected QVColorPaletteGroup.ColorPalette? Palette => paletteGroup.OrNull()?.colorPaletteByIndex(paletteIndex);

    public virtual void applyPaletteColors()
    {
        if (Palette is { } palette)
            applyPaletteToGameObject(Owner, palette);
    }

    public virtual void applyPaletteToGameObject(SceneObject obj, QVColorPaletteGroup.ColorPalette cp)
    {
        if (!paletteGroup.Exists())
            return;
        // A colorCategory outside the palette paints white and logs it.
        foreach (var part in obj.GetAllInChildren<QVColorCategoryChooser>(includeInactive: true))
            part.applyColor(paletteGroup.colorForPaletteIndex(cp, part.colorCategory));
    }

    protected override void OnStarted()
    {
        if (paletteGroup.Exists() && pickARandomPaletteOnStart)
            paletteIndex = paletteGroup.randomPaletteIndex();
        applyPaletteColors();
    }
}
