namespace Anatomo.Input;

/// <summary>A group of items that can be touched while this component is enabled.</summary>
public class InteractiveItemsLayer : Component
{
    /// <summary>The object that holds the items; this one if empty.</summary>
    public SceneObject interactiveLayerRoot = null!;

    /// <summary>The items of the group.</summary>
    public List<InteractiveItem> items = [];

    public bool visible
    {
        get => items.Count > 0 && items[0].visible;
        set => items.ForEach(item => item.visible = value);
    }

    public void resetItems() => items.ForEach(item => item.returnToOriginalTransform(-1f, Ease.InOutSine));

    protected override void OnCreated() => interactiveLayerRoot ??= Owner;

    protected override void OnEnabled() => items.ForEach(item => item.interactable = true);

    protected override void OnDisabled() => items.ForEach(item => item.interactable = false);
}
