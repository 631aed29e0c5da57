namespace Anatomo.Input;

/// <summary>Keeps an item's gestures switched off while the item is not interactable.</summary>
public class InteractiveTouchControl : Component
{
    /// <summary>The item on this object if empty.</summary>
    public InteractiveItem? interactiveItem;

    /// <summary>The gestures to switch; all of this object's if left out.</summary>
    public Gesture[]? gestures;

    protected override void OnCreated()
    {
        interactiveItem ??= Get<InteractiveItem>();
        gestures ??= [.. GetAll<Gesture>()];
    }

    protected override void OnEnabled()
    {
        if (interactiveItem is null)
            return;

        interactiveItem.InteractiveItemIteractableChanged += switchGestures;
        switchGestures(interactiveItem, interactiveItem.interactable);
    }

    protected override void OnDisabled() => interactiveItem?.InteractiveItemIteractableChanged -= switchGestures;

    void switchGestures(InteractiveItem item, bool interactable)
    {
        foreach (var gesture in gestures ?? [])
            gesture.Enabled = interactable;
    }
}
