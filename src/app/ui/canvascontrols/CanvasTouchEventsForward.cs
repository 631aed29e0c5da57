/*
 * Relays canvas pointer callbacks to one target object as messages, with the pointer event as
 * argument. Each callback picks a message constant and a log prefix, and forward does the logging
 * and sending.
 */
namespace Anatomo.Ui.CanvasControls;

/// <summary>Turns canvas pointer events into the named messages that tray items, the gear and canvas buttons listen to.</summary>
public sealed class CanvasTouchEventsForward : Component, IHoverHandler, IPressHandler, IClickHandler
{
    /// <summary>
    /// These texts must match the receivers' method names, such as OnItemHovered in
    /// CanvasGearSettings; renaming one side alone still compiles but cuts the link.
    /// </summary>
    public const string HOVER_MESSAGE = "OnItemHovered";
    public const string HOVEREXIT_MESSAGE = "OnItemHoverExit";
    public const string TAP_MESSAGE = "OnItemTapped";
    public const string PRESS_MESSAGE = "OnItemPressed";
    public const string RELEASE_MESSAGE = "OnItemReleased";

    /// <summary>This object when left out.</summary>
    public SceneObject? targetToForwardEvents;

    /// <summary>Logs each event.</summary>
    public bool isDebug;

    public void OnPointerEnter(PointerEvent pointer) => forward(HOVER_MESSAGE, "On Hover ", pointer);

    public void OnPointerExit(PointerEvent pointer) => forward(HOVEREXIT_MESSAGE, "On Hover Exit ", pointer);

    public void OnPointerClick(PointerEvent pointer) => forward(TAP_MESSAGE, "On Click ", pointer);

    public void OnPointerDown(PointerEvent pointer) => forward(PRESS_MESSAGE, "On Press ", pointer);

    public void OnPointerUp(PointerEvent pointer) => forward(RELEASE_MESSAGE, "On Release ", pointer);

    /// <summary>
    /// Fills only an empty target, so one assigned beforehand is kept.
    /// </summary>
    protected override void OnCreated() => targetToForwardEvents ??= Owner;

    void forward(string message, string debugText, PointerEvent pointer)
    {
        // Logs this component's name, not the target's, and does so even when a null target then
        // drops the message.
        if (isDebug)
            Log.Info(debugText + Name, Owner);
        targetToForwardEvents?.Send(message, pointer);
    }
}
