namespace Anatomo.Ui.CanvasControls;

/// <summary>Shows the mesh of its object among the graphics of a canvas.</summary>
public sealed class CanvasMeshRenderer : Component
{
    public Material? targetMaterial;

    protected override void OnCreated()
    {
        var graphic = Owner.GetOrAddComponent<MeshGraphic>();
        graphic.Clear();
        graphic.Mesh = Get<MeshRenderer>()?.SharedMesh;
        graphic.Materials.Add(targetMaterial);
    }
}
