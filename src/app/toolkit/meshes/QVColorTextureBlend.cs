namespace Anatomo.Toolkit.Meshes;

/// <summary>Hands four tints to a mesh and its material, and fades the mesh by scaling each vertex's authored alpha.</summary>
public sealed class QVColorTextureBlend : Component, ILoadListener
{
    public Color texture1Color = Color.White;
    public Color texture2Color = Color.White;
    public Color texture3Color = Color.White;
    public Color texture4Color = Color.White;

    /// <summary>The set of texture coordinates, counted from 1, that carries the packed tints.</summary>
    public int uvChannel = 4;

    /// <summary>Has no effect.</summary>
    public bool _updateColors;

    /// <summary>From 0 to 1; shown by <see cref="updateAlpha"/>.</summary>
    public float alphaMultiply = 1f;

    /// <summary>Fades the shared mesh, and with it every object that draws it.</summary>
    public bool changeSharedMeshAlpha;

    /// <summary>By default the object's own renderer.</summary>
    public MeshRenderer? meshFilter;

    byte[]? origAlphas;
    Color32[] faded = [];

    /// <summary>Packs red, green and blue into the 24 bits that a float holds exactly.</summary>
    public static float encodeFloatRGB(Color color)
    {
        Color32 bytes = color;
        return bytes.R * 65536 + bytes.G * 256 + bytes.B;
    }

    /// <summary>Roughly the inverse of <see cref="encodeFloatRGB"/>.</summary>
    public static Color decodeFloatRGB(float f) => new(f / (1 << 24) % 1f, f / (1 << 16) % 1f, f / (1 << 8) % 1f);

    public void Init()
    {
        meshFilter ??= Get<MeshRenderer>();
        if (meshFilter?.SharedMesh is { } shared)
            origAlphas = Array.ConvertAll(shared.Colors.ToArray(), color => color.A);
    }

    public void SetAlpha(float alpha)
    {
        alphaMultiply = alpha;
        updateAlpha();
    }

    public void updateAlpha()
    {
        if (origAlphas is null)
            Init();
        if (origAlphas is null)
            return;
        if (!meshFilter.Exists())
        {
            Log.Error($"null meshfilter:{Name}", Owner);
            return;
        }
        if ((changeSharedMeshAlpha ? meshFilter.SharedMesh : meshFilter.Mesh) is not { } mesh)
            return;

        var colors = mesh.Colors;
        Array.Resize(ref faded, colors.Length);
        colors.CopyTo(faded);
        for (var i = 0; i < Math.Min(faded.Length, origAlphas.Length); i++)
            faded[i].A = (byte)Scalar.Clamp(alphaMultiply * origAlphas[i], 0f, 255f);
        mesh.SetColors(faded);
    }

    public void updateColors()
    {
        var packed = new Vector4(
            encodeFloatRGB(texture1Color), encodeFloatRGB(texture2Color), encodeFloatRGB(texture3Color), encodeFloatRGB(texture4Color));
        Log.Info($"Color 1: {Describe(texture1Color)}");
        Log.Info($"Color 1 Decoded: {Describe(decodeFloatRGB(packed.X))}");
        if ((meshFilter ?? Get<MeshRenderer>())?.SharedMesh is { } mesh)
            mesh.SetUVs(Scalar.Clamp(uvChannel - 1, 0, Mesh.UVChannels - 1), Enumerable.Repeat(packed, mesh.VertexCount).ToArray());
    }

    public void transferColorsOnShader()
    {
        if (Get<Renderer>()?.SharedMaterial is not { } material)
            return;

        material.SetColor("_Color1", texture1Color);
        material.SetColor("_Color2", texture2Color);
        material.SetColor("_Color3", texture3Color);
        material.SetColor("_Color4", texture4Color);
    }

    void ILoadListener.OnLoaded(DataNode source, DataScope scope)
    {
        updateColors();
        transferColorsOnShader();
    }

    protected override void OnCreated() => Init();

    static string Describe(Color c) => FormattableString.Invariant($"RGBA({c.R:F3}, {c.G:F3}, {c.B:F3}, {c.A:F3})");
}
