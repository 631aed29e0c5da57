namespace Anatomo.Ui.Onboarding;

/// <summary>A hint whose showing is an animation.</summary>
public class QVAnimationOnBoarding : QVOnBoardingAbstract
{
    public Animator? animator;

    /// <summary>Fired for each showing.</summary>
    [QVAnimatorParam(nameof(animator))]
    public string animatorTrigger = "Go";

    /// <summary>Fired on completion.</summary>
    [QVAnimatorParam(nameof(animator))]
    public string animatorStopTrigger = "Stop";

    public override void triggerCompletion()
    {
        base.triggerCompletion();
        animator.OrNull()?.SetTrigger(animatorStopTrigger);
    }

    protected override TweenSequence? baseAnimationSequence() =>
        Tweens.Sequence().Call(() => animator.OrNull()?.SetTrigger(animatorTrigger)).OwnedBy(this);
}
