/*
 * Keeps one pointer's state between reports and passes the same Event to each handler it calls.
 * MoveTo records the position and the graphic under it, which Press and Release then read, so it
 * must run before them. Press looks up the press, click and drag receivers separately; later
 * movement and the release decide which of them are called.
 */
namespace Anatomo.Runtime.Ui;

/// <summary>Follows one finger, or the mouse, across the canvases and turns what it does into handler calls.</summary>
sealed class CanvasPointer
{
    const float DragThresholdInches = 0.1f;

    readonly List<SceneObject> hovered = [];
    SceneObject? pressed;
    SceneObject? clicked;
    SceneObject? dragged;

    public PointerEvent Event { get; } = new();
    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position)
    {
        Event.Delta = position - Event.Position;
        Event.Position = position;
        SetOver(CanvasRaycaster.TopmostAt(position));
        if (Event.Delta == Vector2.Zero || dragged is not { IsActive: true })
            return;

        // Measured from the press position, not the last move, so slow movement adds up; at 160
        // dpi a drag begins after 16 pixels.
        if (!Event.IsDragging && Vector2.Distance(position, Event.PressPosition) >= DragThresholdInches * Screen.Dpi)
            BeginDrag();
        if (Event.IsDragging)
            Call<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Press()
    {
        IsDown = true;
        Event.PressPosition = Event.Position;
        Event.PressCamera = Event.Over?.Rect.Canvas?.EventCamera;
        pressed = Handlers.Nearest<IPressHandler>(Event.Over);
        clicked = Handlers.Nearest<IClickHandler>(Event.Over);
        dragged = Handlers.Nearest<IDragHandler>(Event.Over);
        // Pressing anything but the focused input takes its focus away, before the new target
        // hears of the press.
        if (TextInput.Focused is { } input && input.Owner != pressed)
            input.Unfocus();
        Call<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release(bool mayClick)
    {
        IsDown = false;
        EndPress();
        // A drag rules out a click. Otherwise the handler found under the pointer now must be the
        // one found at the press.
        if (Event.IsDragging)
            Call<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        else if (mayClick && clicked is { IsActive: true } && clicked == Handlers.Nearest<IClickHandler>(Event.Over))
            Call<IClickHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        // Cleared only after OnEndDrag, so that handler still sees the drag as running.
        Event.IsDragging = false;
        clicked = dragged = null;
    }

    public void Leave() => SetOver(null);

    void BeginDrag()
    {
        // A button in a list lets go when the list starts to scroll.
        if (pressed != dragged)
            EndPress();
        Event.IsDragging = true;
        Call<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    void EndPress()
    {
        Call<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Forgetting the target keeps Release from sending it a second OnPointerUp when BeginDrag
        // has already ended the press.
        pressed = null;
    }

    void SetOver(Graphic? graphic)
    {
        if (graphic == Event.Over)
            return;

        Event.Over = graphic;
        // Runs backwards because entries are removed on the way. Objects that the new graphic is
        // still under stay hovered, with no exit and new enter.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (graphic?.Transform.IsUnder(hovered[i].Transform) == true)
                continue;
            Call<IHoverHandler>(hovered[i], static (handler, pointer) => handler.OnPointerExit(pointer));
            hovered.RemoveAt(i);
        }
        for (var place = graphic?.Transform; place is not null; place = place.Parent)
        {
            if (place.Get<IHoverHandler>() is null || hovered.Contains(place.Owner))
                continue;
            hovered.Add(place.Owner);
            Call<IHoverHandler>(place.Owner, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    void Call<T>(SceneObject? target, Action<T, PointerEvent> call) => Handlers.Call(target, Event, call);
}
