namespace Anatomo.Ui.Onboarding;

/// <summary>A hand taps the label button, and the labels really switch, until the child taps it.</summary>
public sealed class LabelButtonOnBoarding : QVAnimationOnBoarding
{
    /// <summary>Tells of the hand's taps.</summary>
    public QVOnBoardingAnimationEvent animationEvent = null!;

    public QVTrayButtonLabels qvTrayLabels = null!;

    /// <summary>The button's own tap.</summary>
    public CanvasTapButtonAction buttonTap = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        animationEvent.OnBoardingAnimationForward += handTapped;
        buttonTap.ButtonTapped += triggerCompletion;
    }

    protected override void OnDisabled()
    {
        animationEvent.OnBoardingAnimationForward -= handTapped;
        buttonTap.ButtonTapped -= triggerCompletion;
    }

    void handTapped(QVOnBoardingAnimationEvent receiver, int id) => qvTrayLabels.toggleLabels();
}
