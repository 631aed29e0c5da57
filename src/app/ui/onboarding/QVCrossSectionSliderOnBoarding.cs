namespace Anatomo.Ui.Onboarding;

/// <summary>Jiggles the cross-section's thumb, in its turn, until the child moves it.</summary>
public sealed class QVCrossSectionSliderOnBoarding : QVOnBoardingAbstract
{
    const float kSlideInDuration = 0.33f;
    const float kSlideOutDuration = 0.86f;

    public QVCrossSectionControl crossSectionSlider = null!;

    /// <summary>How far the thumb goes toward the middle, as a share of the view's width.</summary>
    public float moveAmountRelativeToCurrent = 0.1f;

    /// <summary>Slides the thumb in and lets it bounce back. The reveal follows without counting as the child's doing.</summary>
    internal static TweenSequence jiggle(QVCrossSectionControl control, float amount)
    {
        var edge = control.scissorX;
        var target = Camera.Main!.ViewportToWorld(new Vector3(edge > 0.5f ? edge - amount : edge + amount, 0f, 0f));
        var way = new Vector3(target.X - control.thumb.Transform.Position.X, 0f, 0f);
        return Tweens.Sequence()
            .Then(control.Transform.TweenPositionBy(way, kSlideInDuration).Eased(Ease.InOutSine).OnUpdate(follow))
            .Then(control.Transform.TweenPositionBy(-way, kSlideOutDuration).Eased(Ease.OutBounce).OnUpdate(follow));

        void follow() => control.setScissorToThumb(constrain: true, animateConstraint: false, byUser: false);
    }

    protected override TweenSequence baseAnimationSequence() => Tweens.Sequence()
        .Call(() => jiggle(crossSectionSlider, moveAmountRelativeToCurrent).OwnedBy(this))
        .Wait(kSlideInDuration + kSlideOutDuration)
        .OwnedBy(this);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        crossSectionSlider.CrossSectionControlValueChanged += moved;
    }

    protected override void OnDisabled() => crossSectionSlider.CrossSectionControlValueChanged -= moved;

    void moved(QVCrossSectionControl control, float left, float right, bool byUser)
    {
        if (byUser)
            triggerCompletion();
    }
}
