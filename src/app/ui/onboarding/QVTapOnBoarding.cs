/*
 * Plays an animator's hint and listens to its animation events. OnCreated finds the forwarder on
 * the animator, so it must run before OnEnabled subscribes; without a forwarder the hint still
 * plays, unheard.
 */
namespace Anatomo.Ui.Onboarding;

/// <summary>A tapping hand. A subclass or a wired event completes it.</summary>
public class QVTapOnBoarding : QVAnimationOnBoarding
{
    protected QVOnBoardingAnimationEvent? _event;

    protected virtual void OnBoardingAnimationEventReceived(QVOnBoardingAnimationEvent evt, int id) { }

    protected override void OnCreated() => _event = animator?.Get<QVOnBoardingAnimationEvent>();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _event?.OnBoardingAnimationForward += OnBoardingAnimationEventReceived;
    }

    protected override void OnDisabled() => _event?.OnBoardingAnimationForward -= OnBoardingAnimationEventReceived;
}
