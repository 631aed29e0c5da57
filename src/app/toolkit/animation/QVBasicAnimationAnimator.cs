namespace Anatomo.Toolkit.Animation;

/// <summary>Lets an animator's trigger stand wherever a basic animation is expected.</summary>
public sealed class QVBasicAnimationAnimator : Component, IBasicAnimation
{
    /// <summary>The animator to trigger.</summary>
    public Animator? animator;

    /// <summary>The name of its trigger.</summary>
    [QVAnimatorParam(nameof(animator))]
    public string trigger = "";

    public float performAnimation(float duration)
    {
        animator.OrNull()?.SetTrigger(trigger);
        return duration;
    }

    public float performAnimation() => performAnimation(0f);
}
