namespace Anatomo.Body.Layers;

/// <summary>Shows objects only in certain combinations of layers. They are hidden until the first change of layers.</summary>
public sealed class IsolationVisibilityController : LayerListener
{
    public BodyLayer visibleOnLayers;

    public VisibilityBehavior visiblityBehavior;

    /// <summary>Shows the objects in all the other combinations instead.</summary>
    public bool not;

    public List<SceneObject> isolationVisibilityObjects = [];

    public enum VisibilityBehavior
    {
        /// <summary>One of the layers is visible, alone.</summary>
        VisibleAndIsolated,

        /// <summary>Some of the layers are visible, and no others.</summary>
        OneOrMoreLayersAreVisible,

        /// <summary>Some of the layers are visible.</summary>
        Visible,
    }

    public void setActive(bool active) => isolationVisibilityObjects.SetAllActive(active != not);

    protected override void OnCreated() => isolationVisibilityObjects.SetAllActive(false);

    protected override void OnLayerChanged(BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled)
    {
        var anyIsVisible = controller.layersVisible(visibleOnLayers);
        switch (visiblityBehavior)
        {
            case VisibilityBehavior.VisibleAndIsolated:
                setActive(anyIsVisible && controller.layerVisibleAndIsolated());
                break;
            case VisibilityBehavior.OneOrMoreLayersAreVisible:
                setActive(anyIsVisible && !controller.layersVisible(~visibleOnLayers));
                break;
            case VisibilityBehavior.Visible:
                setActive(anyIsVisible);
                break;
        }
    }
}
