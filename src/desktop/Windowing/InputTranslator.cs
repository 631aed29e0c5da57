/*
 * Turns SDL events into calls on InputQueue, and carries the game's wishes for the cursor and text
 * entry back to SDL. DesktopHost passes events other than quit to Translate, and calls FollowGame
 * after the game's step. Mouse positions are converted by the window and finger positions by
 * PlaceOf, and both end up in screen pixels with y counting upward. The fingers map ties the
 * events of one touch together, from landing to lifting or cancelling.
 */
using static SDL.SDL_EventType;

namespace Anatomo.Desktop.Windowing;

/// <summary>Passes the window's mouse, touch and keyboard events on to the game, and the game's wishes for them back.</summary>
sealed unsafe class InputTranslator(AppWindow window)
{
    /// <summary>
    /// Gives the game's pointer number for a touch in progress. The key needs both IDs, since a
    /// finger's ID belongs to its touch device.
    /// </summary>
    readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingers = [];
    readonly SystemCursor cursor = new();
    /// <summary>
    /// Goes up with each landing, so a finger that lands again is a new pointer and not the old one
    /// continued.
    /// </summary>
    int nextFinger;

    /// <summary>
    /// SDL gives fractions of the window, counted from the top left. On a screen of 1000 by 800,
    /// (0.25, 0.1) becomes (250, 720).
    /// </summary>
    public static Vector2 PlaceOf(in SDL_TouchFingerEvent finger) => new Vector2(finger.x, 1f - finger.y) * Screen.Size;

    public void Translate(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.MouseMove(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            // Other mouse buttons match no case here or below, and are dropped.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerDown(InputQueue.MouseId, window.ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerUp(InputQueue.MouseId, window.ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.MouseLeave();
                break;
            // A purely sideways scroll has a y of 0 and is left out.
            case SDL_EVENT_MOUSE_WHEEL when happening.wheel.y != 0f:
                InputQueue.Wheel(happening.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                TranslateFinger(happening.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                TranslateKey(happening.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(happening.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>Changes the cursor, and starts and stops text entry, as the game asks.</summary>
    public void FollowGame()
    {
        cursor.Show(Cursor.Current);
        // Compares the wish with SDL's own state, not a remembered one, so SDL is called only
        // where the two differ.
        if (Keyboard.WantsText == SDL_TextInputActive(window.Handle))
            return;

        if (Keyboard.WantsText)
            SDL_StartTextInput(window.Handle);
        else
            SDL_StopTextInput(window.Handle);
    }

    void TranslateFinger(in SDL_TouchFingerEvent finger)
    {
        var key = (finger.touchID, finger.fingerID);
        // Only a landing adds a finger. Motion, lifting or cancelling of one that is not in the
        // map does nothing, so the game gets no such event without a press before it.
        if (finger.type == SDL_EVENT_FINGER_DOWN)
            InputQueue.PointerDown(fingers[key] = nextFinger++, PlaceOf(finger));
        else if (finger.type == SDL_EVENT_FINGER_MOTION && fingers.TryGetValue(key, out var moved))
            InputQueue.PointerMove(moved, PlaceOf(finger));
        else if (finger.type == SDL_EVENT_FINGER_UP && fingers.Remove(key, out var lifted))
            InputQueue.PointerUp(lifted, PlaceOf(finger));
        else if (finger.type == SDL_EVENT_FINGER_CANCELED && fingers.Remove(key, out var cancelled))
            InputQueue.PointerCancel(cancelled);
    }

    public static void TranslateKey(in SDL_KeyboardEvent stroke)
    {
        if (KeyOf((uint)stroke.key) is not { } key)
            return;

        // SDL repeats the down event while a key is held, and the repeats are passed on as well.
        if (stroke.down)
            InputQueue.KeyDown(key);
        else
            InputQueue.KeyUp(key);
    }

    /// <summary>
    /// Letters rely on Key listing A to Z in order without gaps: SDLK_C lies 2 after SDLK_A and
    /// gives Key.A + 2. Keys that are not listed give null, and TranslateKey ignores them.
    /// </summary>
    static Key? KeyOf(uint code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_GRAVE => Key.Backquote,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        _ => null,
    };
}
