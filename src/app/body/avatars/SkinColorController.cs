namespace Anatomo.Body.Avatars;

/// <summary>Paints the skin in the child's tone, and lets the other layers show through it.</summary>
public sealed class SkinColorController : Component
{
    /// <summary>The skin is opaque while this layer is shown alone.</summary>
    public BodyLayer opaqueOnIsolatedLayer;

    /// <summary>Nails take the darker of their two palettes.</summary>
    public bool useNailOpaqueColor;

    /// <summary>From the skin's tint to that of its shadows.</summary>
    public Color shadowMultiply = new(0.95f, 0.95f, 0.95f);

    /// <summary>The skin's opacity at other times.</summary>
    public float transparentValue = 0.55f;

    /// <summary>Meshes drawn in the base skin colour; they get the tone alone.</summary>
    public List<VertexColorPaint> coloredItems = [];

    /// <summary>Pictures drawn in white; they get the tone times the base skin colour.</summary>
    public List<VectorRenderer> coloredSVGItems = [];

    public List<VectorRenderer> shadowItems = [], nailItems = [];

    public List<NailGenerator> nailGenerators = [];

    /// <summary>The tone button, for reference only.</summary>
    public SkinColorActionItem? skinColorActionItem;

    bool _isOpaque = true;
    float _opacity = 1f;
    int _index;

    public delegate void SkinColorControllerEvent(SkinColorController controller);

    /// <summary>Raised after every paint.</summary>
    public static event SkinColorControllerEvent? SkinColorChanged;

    /// <summary>The child's stored tone, or else their avatar's.</summary>
    public static int colorIndex
    {
        get => PlayerPrefVariables.propertyExists(AMODefinitions.skinColorKey, true)
            ? PlayerPrefVariables.getPropertyInt(AMODefinitions.skinColorKey, true)
            : AvatarController.avatarIndex switch { 1 => 1, 2 => 3, 3 => 6, _ => 0 };
        set => PlayerPrefVariables.setProperty(AMODefinitions.skinColorKey, value);
    }

    public static Color skinColor => AMODefinitions.skinMultiplyColors[Clamped(colorIndex)];

    public bool opaque
    {
        get => _isOpaque;
        set
        {
            _isOpaque = value;
            opacity = value ? 1f : transparentValue;
        }
    }

    public float opacity
    {
        get => _opacity;
        set
        {
            _opacity = value;
            setColor(_index);
        }
    }

    public void nextColor() => setColor((_index + 1) % AMODefinitions.skinMultiplyColors.Length);

    public void setColor(int index)
    {
        _index = Clamped(index);
        PaintSkin(AMODefinitions.skinMultiplyColors[_index].WithAlpha(_opacity));
        PaintNails((useNailOpaqueColor ? AMODefinitions.nailColorsOpaque : AMODefinitions.nailColors)[_index]);
        colorIndex = _index;
        SkinColorChanged?.Invoke(this);
    }

    // A layer change before the start would otherwise paint, and store, tone 0.
    protected override void OnCreated() => _index = colorIndex;

    protected override void OnEnabled() => BodyNavigationController.LayerVisibilityChanged += OnLayerChanged;

    protected override void OnStarted() => setColor(colorIndex);

    protected override void OnDisabled() => BodyNavigationController.LayerVisibilityChanged -= OnLayerChanged;

    static int Clamped(int index) => Math.Clamp(index, 0, AMODefinitions.skinMultiplyColors.Length - 1);

    void OnLayerChanged(BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled) =>
        opaque = controller.layerVisibleAndIsolated(opaqueOnIsolatedLayer);

    void PaintSkin(Color tint)
    {
        foreach (var painter in coloredItems.Where(painter => painter.Exists() && painter.tintColor != tint))
            painter.tintColor = tint;
        coloredSVGItems.ForEach(picture => picture.Color = tint * AMODefinitions.baseSkinColor);
        shadowItems.ForEach(picture => picture.Color = tint * shadowMultiply);
    }

    void PaintNails(Color color)
    {
        nailItems.ForEach(picture => picture.Color = color);
        foreach (var generator in nailGenerators)
        {
            generator.nailColor = color;
            generator.setNailColor(color);
        }
    }
}
