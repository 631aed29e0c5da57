namespace Anatomo.Toolkit.Meshes;

/// <summary>Also recolours a shared mesh, for all its users. Draw the mesh in the colours of the palette at the scene's index.</summary>
public sealed class QVVerticesColorPaletteChooser : QVColorPaletteChooser, ILoadListener
{
    /// <summary>The renderer whose shared mesh is recoloured; by default the object's own.</summary>
    public MeshRenderer? meshFilter;

    /// <summary>Each vertex's category, or -1. Worked out on loading when left empty.</summary>
    [SceneData]
    sbyte[] _verts = [];

    Mesh? SharedMesh => (meshFilter ?? Get<MeshRenderer>())?.SharedMesh;

    public void assignColorCategories()
    {
        if (Palette is not { } palette || SharedMesh is not { } mesh)
            return;

        // An earlier scene may have left the shared mesh in another palette.
        var authored = mesh.Art is null ? mesh.Colors : mesh.ArtColors;
        _verts = Array.ConvertAll(authored.ToArray(), color => (sbyte)palette.categoryIndexForColor(color));
    }

    public override void applyPaletteToGameObject(SceneObject obj, QVColorPaletteGroup.ColorPalette cp)
    {
        base.applyPaletteToGameObject(obj, cp);
        if (SharedMesh is not { } mesh)
            return;

        var colors = mesh.Colors.ToArray();
        for (var i = 0; i < Math.Min(colors.Length, _verts.Length); i++)
        {
            if (_verts[i] >= 0 && _verts[i] < cp.categories.Count)
                colors[i] = cp.categories[_verts[i]];
        }
        mesh.SetColors(colors);
    }

    void ILoadListener.OnLoaded(DataNode source, DataScope scope)
    {
        if (_verts.Length == 0)
            assignColorCategories();
    }
}
