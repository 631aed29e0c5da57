namespace Anatomo.Body.Layers;

/// <summary>Shows objects only in certain combinations of layers. They are hidden until the first change of layers.</summary>
public sealed class IsolationVisibilityController : LayerListener
{
    public BodyLayer visibleOnLayers;

    public VisibilityBehavior visiblityBehavior;

    /// <summary>Shows the objects in all the other combinations instead.</summary>
    public bool not;

    /// <summary>Shows the objects whenever one of these layers is on, whatever the rule says.</summary>
    public BodyLayer alsoOnLayers;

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

    void Apply(BodyNavigationController controller, bool active)
    {
        if (controller.layersVisible(alsoOnLayers))
            isolationVisibilityObjects.SetAllActive(true);
        else
            setActive(active);
    }

    protected override void OnCreated() => isolationVisibilityObjects.SetAllActive(false);

    protected override void OnLayerChanged(BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled)
    {
        var anyIsVisible = controller.layersVisible(visibleOnLayers);
        switch (visiblityBehavior)
        {
            case VisibilityBehavior.VisibleAndIsolated:
                Apply(controller, anyIsVisible && controller.layerVisibleAndIsolated());
                break;
            case VisibilityBehavior.OneOrMoreLayersAreVisible:
                Apply(controller, anyIsVisible && !controller.layersVisible(~visibleOnLayers));
                break;
            case VisibilityBehavior.Visible:
                Apply(controller, anyIsVisible);
                break;
        }
    }
}
