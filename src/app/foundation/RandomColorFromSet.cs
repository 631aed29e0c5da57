namespace Anatomo.Foundation;

/// <summary>A small palette with a chosen entry, which paints its object.</summary>
public sealed class RandomColorFromSet : Component
{
    /// <summary>The palette.</summary>
    public List<Color> colors = [];

    /// <summary>Chooses at random and paints when it starts.</summary>
    public bool setOnStart = true;

    /// <summary>Paints the whole subtree, inactive objects too.</summary>
    public bool getAllChildrenRenderers;

    [SceneData]
    int _chosenIndex;

    public Color chosenColor => colors[_chosenIndex];

    public static void setColorOnObject(SceneObject obj, Color color, bool getAllChildrenRenderers)
    {
        foreach (var component in getAllChildrenRenderers ? obj.GetAllInChildren<Component>(includeInactive: true) : obj.Components)
        {
            if (component is SpriteRenderer or VectorRenderer)
                ((Renderer)component).Color = color;
            else if (component is VertexColorPaint paint)
                paint.tintColor = color;
        }
    }

    public void setRandomColor(bool updateRenderers = true) => setColorChosen(Rng.Range(0, colors.Count), updateRenderers);

    public void setColorChosen(int index, bool updateRenderers = true)
    {
        _chosenIndex = Math.Max(Math.Min(index, colors.Count - 1), 0);
        if (updateRenderers)
            setColor(color());
    }

    /// <summary>Paints without changing the choice.</summary>
    public void setColor(Color color) => setColorOnObject(Owner, color, getAllChildrenRenderers);

    public void insertColor(Color color, int atIndex) => colors.Insert(atIndex, color);

    public int colorChosen() => _chosenIndex;

    /// <summary>White when the palette has no such entry.</summary>
    public Color color() => _chosenIndex < colors.Count ? chosenColor : Color.White;

    protected override void OnStarted()
    {
        if (setOnStart)
            setRandomColor();
    }
}
