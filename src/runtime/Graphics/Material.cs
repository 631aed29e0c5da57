namespace Anatomo.Runtime.Graphics;

/// <summary>Colours and a texture that several renderers can share. <see cref="Color"/> and "_TintColor" multiply what is drawn.</summary>
[SharedAsset]
public sealed class Material
{
    public const string MainColorName = "_Color";
    public const string TintColorName = "_TintColor";

    [SceneData]
    public string Name { get; set; } = "";

    /// <summary>The colour named "_Color".</summary>
    [SceneData]
    public Color Color { get; set; } = Color.White;

    /// <summary>Covers a triangle mesh by its UVs, and fills the first shape of a mesh made from art.</summary>
    [SceneData]
    public Texture? MainTexture { get; set; }

    /// <summary>
    /// Cover a triangle mesh in place of the main texture: up to three that are mixed by painted weights, then an overlay.
    /// "_Color1" to "_Color4" tint them.
    /// </summary>
    [SceneData]
    public Texture[] BlendTextures { get; set; } = [];

    /// <summary>How many times the texture fits across and up.</summary>
    [SceneData]
    public Vector2 TextureScale { get; set; } = Vector2.One;

    [SceneData]
    public Vector2 TextureOffset { get; set; }

    /// <summary>The colours other than "_Color", by name.</summary>
    [SceneData]
    Dictionary<string, Color> Colors { get; set; } = [];

    /// <summary>The renderer whose private copy this is.</summary>
    internal Renderer? Keeper { get; private set; }

    internal Color Tint => Colors.Count == 0 ? Color : Color * GetColor(TintColorName);
    internal Rect Tiling => new(TextureOffset, TextureScale);

    /// <summary>White for a name that was never set.</summary>
    public Color GetColor(string name) => name == MainColorName ? Color : Colors.GetValueOrDefault(name, Color.White);

    public void SetColor(string name, Color color)
    {
        if (name == MainColorName)
            Color = color;
        else
            Colors[name] = color;
    }

    internal Material CopyFor(Renderer keeper)
    {
        var copy = (Material)MemberwiseClone();
        (copy.Colors, copy.Keeper) = (new(Colors), keeper);
        return copy;
    }
}
