namespace Anatomo.Toolkit.Meshes;

/// <summary>Lays a gradient over a mesh's vertices. Triangles shade smoothly; each shape of a piece of art gets one colour.</summary>
public sealed class MeshGradient : Component
{
    public enum Mode
    {
        Horizontal,
        Vertical,
        Radial,
    }

    public Gradient gradient = new();
    public Mode mode;

    /// <summary>Lengthens a straight gradient, or shifts the centre of a radial one.</summary>
    public Vector3 offset;

    MeshRenderer? mf;
    Vector3[] verts = [];
    Color32[] colors = [];

    public void updateMeshColors()
    {
        mf ??= Get<MeshRenderer>();
        if (mf?.Mesh is not { } mesh)
            return;

        if (verts.Length != mesh.VertexCount)
            (verts, colors) = (mesh.Vertices.ToArray(), new Color32[mesh.VertexCount]);
        var bounds = mesh.Bounds;
        for (var i = 0; i < verts.Length; i++)
            colors[i] = gradient.Evaluate(PlaceOf(verts[i], bounds));
        mesh.SetColors(colors);
    }

    // A scene cannot store the result, so it is worked out on the way in.
    protected override void OnStarted() => updateMeshColors();

    float PlaceOf(Vector3 point, Bounds bounds) => mode switch
    {
        Mode.Horizontal => (point.X - bounds.Min.X) / (bounds.Size.X + offset.X),
        Mode.Vertical => (point.Y - bounds.Min.Y) / (bounds.Size.Y + offset.Y),
        _ => Vector3.Distance(point, bounds.Center + offset) / bounds.Extents.Length(),
    };
}
