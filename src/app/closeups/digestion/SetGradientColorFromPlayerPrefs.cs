namespace Anatomo.Closeups.Digestion;

/// <summary>Colours an object from a gradient that is stored for the user, such as that of the last food eaten.</summary>
public sealed class SetGradientColorFromPlayerPrefs : Component
{
    /// <summary>The key to read at the start, if any.</summary>
    public string playerPrefKeyString = "";

    /// <summary>Also colours everything below the object.</summary>
    public bool getAllChildrenRenderers;

    /// <summary>Effects that take the colour too.</summary>
    public ParticleEffect[] particleSystems = [];

    /// <summary>The random change of saturation to each side.</summary>
    public float saturationVariance;

    /// <summary>The colour when nothing is stored.</summary>
    public Color defaultColor = Color.White;

    /// <summary>Takes a random colour of the gradient under this key.</summary>
    public string playerPrefKey
    {
        set
        {
            var stored = PlayerPrefVariables.getPropertyString(value, userProperty: true);
            setColor(stored.IsNullOrEmpty() ? defaultColor : Varied(stored.toGradient().Evaluate(Rng.Value)));
        }
    }

    public void setColor(Color color)
    {
        foreach (var renderer in InReach<Renderer>().Where(renderer => renderer is SpriteRenderer or VectorRenderer))
            renderer.Color = color;
        foreach (var painter in InReach<VertexColorPaint>())
            painter.tintColor = color;
        foreach (var effect in particleSystems)
            effect.StartColor = color;
    }

    protected override void OnStarted()
    {
        if (!playerPrefKeyString.IsNullOrEmpty())
            playerPrefKey = playerPrefKeyString;
    }

    List<T> InReach<T>() where T : class => getAllChildrenRenderers ? GetAllInChildren<T>(includeInactive: true) : GetAll<T>();

    Color Varied(Color color)
    {
        if (saturationVariance <= 0f)
            return color;
        var (hue, saturation, value) = color.ToHsv();
        return Color.FromHsv(hue, Rng.Around(saturation, saturationVariance), value);
    }
}
