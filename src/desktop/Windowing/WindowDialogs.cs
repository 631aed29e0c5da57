using static SDL.SDL_EventType;

namespace Anatomo.Desktop.Windowing;

/// <summary>
/// Modal dialogs shown in the window, over the halted game. The system's message boxes cannot set every script on every desktop,
/// and they would take the focus away.
/// </summary>
sealed unsafe class WindowDialogs(AppWindow window) : IDialogs
{
    const int RedrawMilliseconds = 100;

    readonly DisplayList picture = new();
    int? pressedButton;

    public void Alert(string title, string message, string dismiss) => Ask(new DialogCard(title, message, [dismiss]));

    public bool Confirm(string title, string message, string dismiss, string confirm) =>
        Ask(new DialogCard(title, message, [dismiss, confirm])) == 1;

    /// <summary>The number of the chosen button. The first one dismisses.</summary>
    int Ask(DialogCard card)
    {
        // The game will never hear the end of a press that is under way.
        InputQueue.CancelPointers();
        pressedButton = null;
        while (true)
        {
            Show(card);
            SDL_Event happening;
            for (var arrived = SDL_WaitEventTimeout(&happening, RedrawMilliseconds); arrived; arrived = SDL_PollEvent(&happening))
            {
                if (AnswerIn(happening, card) is { } answer)
                    return answer;
            }
        }
    }

    void Show(DialogCard card)
    {
        if (window.IsMinimised)
            return;

        window.Measure();
        Rendering.Record(picture);
        card.Draw(picture, pressedButton);
        window.Show(picture);
    }

    int? AnswerIn(in SDL_Event happening, DialogCard card)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                Game.Current.RequestQuit();
                return 0;
            case SDL_EVENT_KEY_DOWN:
                return happening.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_RETURN ? 0 : null;
            case SDL_EVENT_KEY_UP:
                InputTranslator.TranslateKey(happening.key);
                return null;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return Touch(card.ButtonAt(window.ToScreen(happening.button.x, happening.button.y)), happening.button.down);
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_UP:
                return Touch(card.ButtonAt(InputTranslator.PlaceOf(happening.tfinger)), happening.Type == SDL_EVENT_FINGER_DOWN);
            default:
                return null;
        }
    }

    /// <summary>A button answers when it is both pressed and released.</summary>
    int? Touch(int? button, bool isDown)
    {
        var answer = !isDown && button == pressedButton ? button : null;
        pressedButton = isDown ? button : null;
        return answer;
    }
}
