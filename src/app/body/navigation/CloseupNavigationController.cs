namespace Anatomo.Body.Navigation;

/// <summary>In a close-up with a layer tray, makes choosing a layer fire the navigation event on this object.</summary>
public sealed class CloseupNavigationController : LayerListener
{
    NavigationEvent? navigationEvent;

    protected override void OnCreated() => navigationEvent = Get<NavigationEvent>();

    protected override void OnLayerChanged(BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled)
    {
        if (userControlled)
            navigationEvent?.navigationRequest();
    }
}
