namespace Anatomo.Body;

/// <summary>Hears of every change to the visible layers while it is enabled. Keep it outside the objects that a change switches on.</summary>
public abstract class LayerListener : Component
{
    protected override void OnEnabled() => BodyNavigationController.LayerVisibilityChanged += OnLayerChanged;

    protected override void OnDisabled() => BodyNavigationController.LayerVisibilityChanged -= OnLayerChanged;

    protected abstract void OnLayerChanged(BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled);
}
