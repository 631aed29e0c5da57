namespace Anatomo.Runtime.Ui;

/// <summary>Something to press. It shows its state by tinting all graphics on and below its object.</summary>
public abstract class Control : CanvasElement, IHoverHandler, IPressHandler
{
    public bool Interactable = true;
    public Color HoverTint = new(0.95f, 0.95f, 0.95f);
    public Color PressTint = new(0.82f, 0.82f, 0.82f);

    /// <summary>The tint while it is not interactable.</summary>
    public Color LockedTint = new(1f, 1f, 1f, 0.45f);

    bool isHovered;
    bool isPressed;

    internal Color Tint => !Interactable ? LockedTint : !isHovered ? Color.White : isPressed ? PressTint : HoverTint;

    protected bool CanInteract => Interactable && IsRunning;

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => isPressed = true;

    public void OnPointerUp(PointerEvent pointer) => isPressed = false;

    protected override void OnCreated()
    {
        base.OnCreated();
        HitArea.Ensure(Owner);
    }
}
