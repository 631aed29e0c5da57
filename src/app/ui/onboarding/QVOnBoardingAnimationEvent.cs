namespace Anatomo.Ui.Onboarding;

/// <summary>Passes the events of a hint's animation on to its step.</summary>
public sealed class QVOnBoardingAnimationEvent : Component
{
    public delegate void OnBoardingAnimationForwardEvent(QVOnBoardingAnimationEvent receiver, int id);

    public event OnBoardingAnimationForwardEvent? OnBoardingAnimationForward;

    public void animationEvent(int id) => OnBoardingAnimationForward?.Invoke(this, id);
}
