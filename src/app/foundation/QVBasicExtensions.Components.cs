namespace Anatomo.Foundation;

// Finding, adding and removing components; layer masks.
public static partial class QVBasicExtensions
{
    public static Component GetOrAddComponent(this SceneObject child, Type type) =>
        child.Components.FirstOrDefault(type.IsInstanceOfType) ?? child.Add(type);

    public static Component GetOrAddComponent(this Component child, Type type) => child.Owner.GetOrAddComponent(type);

    public static T GetOrAddComponent<T>(this SceneObject child) where T : Component, new() => child.Get<T>() ?? child.Add<T>();

    public static T GetOrAddComponent<T>(this Component child) where T : Component, new() => child.Owner.GetOrAddComponent<T>();

    /// <summary>Looks at the component's own object first. An inactive level is skipped; the search goes on above it.</summary>
    public static T? GetComponentInParent<T>(this Component component, bool includeInactive) where T : class
    {
        for (var place = component.Transform; place is not null; place = place.Parent)
        {
            if ((includeInactive || place.Owner.IsActive) && place.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    public static T? GetComponentByInterface<T>(this Component? component) where T : class => component.OrNull()?.Get<T>();

    public static T? GetComponentByInterface<T>(this SceneObject? obj) where T : class => obj.OrNull()?.Get<T>();

    /// <summary>Whether there was one. It goes at the end of the frame.</summary>
    public static bool RemoveComponent<T>(this SceneObject obj) where T : Component
    {
        var found = obj.Get<T>();
        found?.Destroy();
        return found is not null;
    }

    public static bool RemoveComponent<T>(this Component component) where T : Component => component.Owner.RemoveComponent<T>();

    public static bool TryRemoveComponent<T>(this Component component) where T : Component => component.RemoveComponent<T>();

    public static bool BitOn(this LayerMask self, int bit) => self.Contains(bit);

    public static bool LayerOn(this LayerMask self, SceneObject obj) => self.Contains(obj.Layer);

    /// <summary>Whether the object of a collider, or of any other component, is on one of the layers.</summary>
    public static bool matchesLayerMask(this Component self, LayerMask layersToMatch) => layersToMatch.LayerOn(self.Owner);
}
