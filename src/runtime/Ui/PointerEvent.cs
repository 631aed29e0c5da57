namespace Anatomo.Runtime.Ui;

/// <summary>A finger or the mouse as canvas handlers see it. Positions are screen pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The camera of the canvas that was pressed; null for an overlay.</summary>
    public Camera? PressCamera { get; internal set; }

    /// <summary>The topmost graphic under the pointer.</summary>
    public Graphic? Over { get; internal set; }

    public bool IsDragging { get; internal set; }
}

/// <summary>Hears a pointer arrive over and leave the graphics on and below its object. A finger leaves when it lifts.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>The release goes to whatever got the press, wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A click is a press and a release on the same handler with no drag between. It follows the release.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel is turned away from the user.</param>
    void OnWheel(float notches);
}
