namespace Anatomo.Shell.Text;

/// <summary>Shows the mesh of its object, or else of its first child, among the graphics of a canvas, and follows its changes.</summary>
public sealed class MeshRendererToCanvasRenderer : Component
{
    MeshGraphic _canvasRenderer = null!;

    protected override void OnCreated() => _canvasRenderer = Owner.GetOrAddComponent<MeshGraphic>();

    protected override void OnLateFrame()
    {
        var source = withMesh(Transform) ?? (Transform.ChildCount > 0 ? withMesh(Transform.Children[0]) : null);
        if (source is null)
            return;

        _canvasRenderer.Clear();
        _canvasRenderer.Mesh = source.DrawnMesh;
        _canvasRenderer.Materials.Add(source.SharedMaterial);
    }

    protected override void OnDisabled() => _canvasRenderer.Clear();

    static MeshRenderer? withMesh(Transform place) => place.Get<MeshRenderer>() is { DrawnMesh: not null } renderer ? renderer : null;
}
