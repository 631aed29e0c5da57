namespace Anatomo.Ui.CanvasTray;

/// <summary>
/// Tells the gear while the mouse rests on it or on its panel, so that the panel does not close under a child who is still
/// choosing. It sits on the object that holds both; a finger that lifts leaves at once, so on a touch screen the panel closes
/// as before.
/// </summary>
public sealed class CanvasGearHoldOpen : Component, IHoverHandler
{
    /// <summary>Looked for among this object's children when left out.</summary>
    public CanvasGearSettings? gear;

    public void OnPointerEnter(PointerEvent pointer) => gear?.pointerOver = true;

    public void OnPointerExit(PointerEvent pointer) => gear?.pointerOver = false;

    protected override void OnCreated() => gear ??= GetInChildren<CanvasGearSettings>();

    // Hidden under the mouse, it hears of no leaving, and must not keep the panel open for good when shown again.
    protected override void OnDisabled() => gear?.pointerOver = false;
}
