namespace Anatomo.Foundation;

/// <summary>Answers the back key, which on a desktop is Escape.</summary>
public sealed class AndroidButtonEvents : Component
{
    public bool quitOnBackPressed;

    public SceneEvent onBackButtonPressed = new();

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool queryBackButtonPress(bool quitOnBackPressed)
    {
        var pressed = Keyboard.WentDown(Key.Escape);
        if (pressed && quitOnBackPressed)
            Game.Current.RequestQuit();
        return pressed;
    }

    protected override void OnFrame()
    {
        if (queryBackButtonPress(quitOnBackPressed))
            onBackButtonPressed.Raise();
    }
}
