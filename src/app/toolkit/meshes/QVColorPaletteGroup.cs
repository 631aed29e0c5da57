namespace Anatomo.Toolkit.Meshes;

/// <summary>Colour schemes for one piece of artwork. Every palette has the same categories in the same order.</summary>
public sealed class QVColorPaletteGroup : Component
{
    public sealed class ColorPalette
    {
        public string name = "";

        /// <summary>The colour of each category.</summary>
        public List<Color> categories = [];

        /// <summary>-1 when no category has the colour.</summary>
        public int categoryIndexForColor(Color color) => categories.FindIndex(category => Nearly.Equal(category, color));
    }

    /// <summary>The categories' names, as a reminder for authors.</summary>
    public List<string> masterPaletteCategories = [];

    public List<ColorPalette> palettes = [];

    public int randomPaletteIndex() => Rng.Range(0, palettes.Count);

    public ColorPalette? colorPaletteByIndex(int index) => palettes.ElementAtOrDefault(index);

    public ColorPalette? colorPaletteByName(string name) => palettes.Find(palette => palette.name == name);

    public Color colorForPaletteIndex(ColorPalette cp, int index)
    {
        if (index >= 0 && index < cp.categories.Count)
            return cp.categories[index];

        Log.Info("out of range color!", this);
        return Color.White;
    }

    public int paletteIndexByPaletteName(string paletteName)
    {
        var index = palettes.FindIndex(palette => palette.name == paletteName);
        if (index < 0)
            Log.Error($"cannot find palette of this name {paletteName}", this);
        return index;
    }

    /// <summary>The variant of a palette whose name goes on with the keyword, as "GreenDark" does from "Green"; else -1.</summary>
    public int GetMatchingColorPalette(int index, string keyword)
    {
        var match = colorPaletteByIndex(index) is { } palette ? paletteIndexByPaletteName(palette.name + keyword) : -1;
        if (match < 0)
            Log.Error("cannot find matching palette", this);
        return match;
    }
}
