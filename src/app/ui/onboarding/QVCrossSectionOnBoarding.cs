namespace Anatomo.Ui.Onboarding;

/// <summary>Jiggles the cross-section's thumb at every interval until the child moves it.</summary>
public sealed class QVCrossSectionOnBoarding : QVOnBoarding
{
    public QVCrossSectionControl crossSectionSlider = null!;

    /// <summary>How far the thumb goes toward the middle, as a share of the view's width.</summary>
    public float moveAmountRelativeToCurrent = 0.1f;

    public bool isAnimating { get; private set; }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        crossSectionSlider.CrossSectionControlValueChanged += moved;
    }

    protected override void OnDisabled() => crossSectionSlider.CrossSectionControlValueChanged -= moved;

    protected override void playOnBoardingAnimation()
    {
        isAnimating = true;
        QVCrossSectionSliderOnBoarding.jiggle(crossSectionSlider, moveAmountRelativeToCurrent)
            .OnComplete(() => isAnimating = false)
            .OwnedBy(this);
    }

    void moved(QVCrossSectionControl control, float left, float right, bool byUser)
    {
        if (!byUser)
            return;

        setOnBoardingCompleted();
        Tweens.KillOwnedBy(this);
        isAnimating = false;
    }
}
