/*
 * Plays the drawer's own bump as its sequence, and listens for touches on the drawer only while
 * enabled, so that the first such touch completes the hint.
 */
namespace Anatomo.Ui.Onboarding;

/// <summary>Bumps the canvas drawer until the child touches it.</summary>
public sealed class CanvasTrayOnBoarding : QVOnBoardingAbstract
{
    public CanvasTraySlideAndToggle trayAnimation = null!;

    protected override TweenSequence baseAnimationSequence() => Tweens.Sequence().Call(trayAnimation.bump).OwnedBy(this);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        trayAnimation.UserTouchedTray += triggerCompletion;
    }

    protected override void OnDisabled() => trayAnimation.UserTouchedTray -= triggerCompletion;
}
