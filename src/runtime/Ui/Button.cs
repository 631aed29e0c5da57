/*
 * Raises Clicked on a click, provided CanInteract holds at that moment.
 */
namespace Anatomo.Runtime.Ui;

public sealed class Button : Control, IClickHandler
{
    public SceneEvent Clicked = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (CanInteract)
            Clicked.Raise();
    }
}
