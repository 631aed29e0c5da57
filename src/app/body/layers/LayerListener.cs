namespace Anatomo.Body.Layers;

/// <summary>Hears of every change to the visible layers while enabled. Keep it outside what a change switches on.</summary>
public abstract class LayerListener : Component
{
    protected override void OnEnabled() => BodyNavigationController.LayerVisibilityChanged += OnLayerChanged;

    protected override void OnDisabled() => BodyNavigationController.LayerVisibilityChanged -= OnLayerChanged;

    protected abstract void OnLayerChanged(BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled);
}
