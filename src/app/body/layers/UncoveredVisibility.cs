namespace Anatomo.Body.Layers;

/// <summary>
/// Shows objects while their layer is on and none of the layers that would cover them is: the labels of a stack name only
/// what can be seen. They are hidden until the first change of layers.
/// </summary>
public sealed class UncoveredVisibility : LayerListener
{
    public BodyLayer layer;

    /// <summary>The layers that the scene draws over these objects.</summary>
    public BodyLayer coveredBy;

    public List<SceneObject> objects = [];

    protected override void OnCreated() => objects.SetAllActive(false);

    protected override void OnLayerChanged(BodyNavigationController controller, BodyLayer changed, bool visible, bool userControlled) =>
        objects.SetAllActive(controller.layersVisible(layer) && !controller.layersVisible(coveredBy));
}
