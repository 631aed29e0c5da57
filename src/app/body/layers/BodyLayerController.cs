namespace Anatomo.Body.Layers;

/// <summary>Switches each layer's objects. It changes nothing until the first change of layers, so author them all off.</summary>
public sealed class BodyLayerController : Component
{
    /// <summary>At most one entry for each layer.</summary>
    public List<BodyLayerObjects> bodyLayerObjects = [];

    Dictionary<BodyLayer, BodyLayerObjects> layerObjects = [];

    protected override void OnCreated()
    {
        layerObjects = bodyLayerObjects.ToDictionary(entry => entry.layer);
        BodyNavigationController.LayerVisibilityChanged += OnLayerChanged;
    }

    protected override void OnDestroyed() => BodyNavigationController.LayerVisibilityChanged -= OnLayerChanged;

    void OnLayerChanged(BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled)
    {
        layerObjects.GetValueOrDefault(layer)?.objects.SetAllActive(visible);
        foreach (var entry in bodyLayerObjects)
            entry.isolationOnlyObjects.SetAllActive(controller.layerVisibleAndIsolated(entry.layer));
    }

    public sealed class BodyLayerObjects
    {
        public BodyLayer layer;

        /// <summary>Shown while the layer is visible.</summary>
        public List<SceneObject> objects = [];

        /// <summary>Shown while no other layer is visible beside it.</summary>
        public List<SceneObject> isolationOnlyObjects = [];
    }
}
