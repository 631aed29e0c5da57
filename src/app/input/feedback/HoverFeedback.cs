namespace Anatomo.Input.Feedback;

/// <summary>Reacts alike to the mouse over the object's collider and to a pointer over its canvas graphic, also while disabled.</summary>
public abstract class HoverFeedback : Component, ICursorHandler, IHoverHandler
{
    void ICursorHandler.OnCursorEnter() => enter();

    void ICursorHandler.OnCursorExit() => exit();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => enter();

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => exit();

    protected abstract void enter();

    protected abstract void exit();
}
