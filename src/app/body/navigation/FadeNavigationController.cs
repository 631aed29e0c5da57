namespace Anatomo.Body.Navigation;

/// <summary>Fades the scene in as it starts, and out when it is asked to leave.</summary>
public class FadeNavigationController : QVNavigationController
{
    /// <summary>Its object is switched on at the start, and off again when it has faded.</summary>
    public FadeInOutOnEnable? fadeIn;

    /// <summary>Its object is switched on by a navigation request, and stays on.</summary>
    public FadeInOutOnEnable? fadeOut;

    const float StuckSeconds = 3f;

    // Set by a scene that fades out, read by the one that fades in after it: taps during the change belong to neither.
    static bool isChangingScene;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (fadeIn is null)
            return;

        if (isChangingScene)
            InputQueue.Hold(this);
        fadeIn.Owner.SetActive(true);
        fadeIn.FadeInOutOnEnableFinished += FadedIn;
    }

    protected override void NavigationRequested(NavigationEvent navigator)
    {
        base.NavigationRequested(navigator);
        isChangingScene = true;
        InputQueue.Hold(this);
        fadeOut?.Owner.SetActive(true);

        // Should the next scene never come, this one must answer the child again.
        Tweens.After(navigator.duration + StuckSeconds, () => InputQueue.LetGo(this)).OwnedBy(this);
    }

    void FadedIn(FadeInOutOnEnable fader)
    {
        fader.Owner.SetActive(false);
        isChangingScene = false;
        InputQueue.LetGo(this);
    }
}
