namespace Anatomo.Toolkit.Meshes;

/// <summary>Keeps a mesh's authored vertex colours as a base, and shows them multiplied by a tint.</summary>
public abstract class MeshTint : Component
{
    /// <summary>The tint as stored. Scene data and animation clips write it; code writes <see cref="tintColor"/>.</summary>
    public Color _tintColor = Color.White;

    /// <summary>The base colours, one for each vertex. They stay unset while the mesh is art in its own colours.</summary>
    public Color32[]? colors;

    Color32[] _tintCache = [];

    /// <summary>Writing shows the tint at once, and is cheap enough for every frame.</summary>
    public virtual Color tintColor
    {
        get => _tintColor;
        set
        {
            _tintColor = value;
            if (TargetMesh is not { } mesh)
                return;
            if (colors is null && SharedMesh is { HasArtColors: true } shared && shared.Art == mesh.Art)
                mesh.TintArt(value);
            else
                TintVertices(mesh);
        }
    }

    protected Mesh? SharedMesh => Get<MeshRenderer>()?.SharedMesh;
    protected virtual Mesh? TargetMesh => Get<MeshRenderer>()?.Mesh;

    /// <summary>Reads the base colours again from the shared mesh.</summary>
    public virtual void saveMeshToColors()
    {
        if (SharedMesh is { } shared)
            colors = shared.Colors.ToArray();
    }

    /// <summary>Writes the base colours, untinted.</summary>
    public void saveColorsToMesh(bool useShared)
    {
        if (colors is null)
            saveMeshToColors();
        (useShared ? SharedMesh : Get<MeshRenderer>()?.Mesh)?.SetColors(colors);
    }

    protected override void OnCreated()
    {
        if (_tintColor != Color.White)
            tintColor = _tintColor;
    }

    void TintVertices(Mesh mesh)
    {
        if (colors?.Length != mesh.VertexCount)
            saveMeshToColors();
        if (colors is null)
            return;

        Array.Resize(ref _tintCache, colors.Length);
        var tint = _tintColor;
        for (var i = 0; i < colors.Length; i++)
        {
            var (r, g, b, a) = colors[i];
            _tintCache[i] = new Color(tint.R * r / 255f, tint.G * g / 255f, tint.B * b / 255f, tint.A * a / 255f);
        }
        mesh.SetColors(_tintCache);
    }
}

/// <summary>The tint alone, without the tweens and the per-frame step of <see cref="VertexColorPaint"/>.</summary>
public sealed class ColorMeshSimple : MeshTint;
