namespace Anatomo.Input;

/// <summary>An object that can be made touchable or not, shown or hidden, and sent back to where it started.</summary>
public class InteractiveItem : Component
{
    /// <summary>The object's name if empty.</summary>
    public string itemName = "";

    /// <summary>A name shared by items that belong together.</summary>
    public string itemGroup = "";

    /// <summary>A colour for other components to return to.</summary>
    public Color originalColor;

    bool _interactable;

    public delegate void InterativeItemPropertyChangedEvent(InteractiveItem item, bool propertyValue);

    public event InterativeItemPropertyChangedEvent? InteractiveItemIteractableChanged;

    /// <summary>Raised before the object is shown or hidden.</summary>
    public event InterativeItemPropertyChangedEvent? InteractiveItemVisibilityChanged;

    public Vector3 originalPosition { get; set; }
    public Quaternion originalRotation { get; set; }
    public Vector3 originalScale { get; set; }
    public bool interactableAndVisible => interactable && visible;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;

            _interactable = value;
            InteractiveItemIteractableChanged?.Invoke(this, value);
        }
    }

    public bool visible
    {
        get => Owner.IsActive;
        set
        {
            if (value != Owner.ActiveSelf)
                InteractiveItemVisibilityChanged?.Invoke(this, value);
            Owner.SetActive(value);
        }
    }

    /// <summary>Goes back at once when the duration is 0 or less.</summary>
    public void returnToOriginalTransform(float duration, Ease ease = Tweens.DefaultEase)
    {
        // An item that has never been shown has recorded nothing, and would shrink to a point at its parent's origin.
        if (!HasStarted && originalScale == Vector3.Zero)
            return;

        if (duration <= 0f)
        {
            (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (originalPosition, originalRotation, originalScale);
            return;
        }

        Transform.TweenLocalPosition(originalPosition, duration).Eased(ease);
        Transform.TweenLocalRotation(originalRotation, duration).Eased(ease);
        Transform.TweenScale(originalScale, duration).Eased(ease);
    }

    protected override void OnCreated()
    {
        if (itemName.Length == 0)
            itemName = Name;
    }

    protected override void OnStarted() =>
        (originalPosition, originalRotation, originalScale) = (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);
}
