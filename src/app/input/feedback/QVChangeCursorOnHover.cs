namespace Anatomo.Input.Feedback;

/// <summary>Changes the mouse's cursor while it is over the object.</summary>
public sealed class QVChangeCursorOnHover : HoverFeedback
{
    /// <summary>The cursor's picture, such as hand-cursor.svg.</summary>
    public Texture? cursorTexture;

    /// <summary>Makes no difference in the window.</summary>
    public CursorMode cursorMode;

    /// <summary>The pixel that points, from the picture's upper left.</summary>
    public Vector2 hotSpot = new(12f, 2f);

    bool _pointerInside;

    protected override void enter()
    {
        _pointerInside = true;
        if (Enabled)
            Cursor.Current = cursorTexture.Exists() ? new(cursorTexture, hotSpot) : null;
    }

    protected override void exit()
    {
        _pointerInside = false;
        Cursor.Current = null;
    }

    protected override void OnDisabled()
    {
        if (_pointerInside)
            Cursor.Current = null;
    }
}
