namespace Anatomo.Runtime.Ui;

/// <summary>Draws a mesh among the graphics of a canvas, in its object's own space, once with each material.</summary>
public sealed class MeshGraphic : Graphic
{
    public Mesh? Mesh;
    public List<Material?> Materials = [];

    public MeshGraphic() => HitTarget = false;

    public void Clear()
    {
        Mesh = null;
        Materials.Clear();
    }

    protected override void Draw(DisplayList list, Rect area, in Matrix3x2 matrix, Color color)
    {
        if (Mesh is null)
            return;
        if (Materials.Count == 0)
            list.DrawMesh(Mesh, matrix, color);
        foreach (var material in Materials)
            list.DrawMesh(Mesh, matrix, color * (material?.Tint ?? Color.White), material);
    }
}
