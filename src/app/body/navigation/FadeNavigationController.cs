namespace Anatomo.Body.Navigation;

/// <summary>Fades the scene in as it starts, and out when it is asked to leave.</summary>
public class FadeNavigationController : QVNavigationController
{
    /// <summary>Its object is switched on at the start, and off again when it has faded.</summary>
    public FadeInOutOnEnable? fadeIn;

    /// <summary>Its object is switched on by a navigation request, and stays on.</summary>
    public FadeInOutOnEnable? fadeOut;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (fadeIn is null)
            return;

        fadeIn.Owner.SetActive(true);
        fadeIn.FadeInOutOnEnableFinished += static fader => fader.Owner.SetActive(false);
    }

    protected override void NavigationRequested(NavigationEvent navigator)
    {
        base.NavigationRequested(navigator);
        fadeOut?.Owner.SetActive(true);
    }
}
