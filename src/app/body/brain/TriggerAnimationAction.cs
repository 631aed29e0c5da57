namespace Anatomo.Body.Brain;

/// <summary>A picture that an animator moves while it shows.</summary>
public sealed class TriggerAnimationAction : RandomImageFromSetAction
{
    public Animator? animator;

    [QVAnimatorParam(nameof(animator))]
    public string playTrigger = "Go", stopTrigger = "Stop";

    public override void showResponse(bool toShow)
    {
        base.showResponse(toShow);
        animator?.SetTrigger(toShow ? playTrigger : stopTrigger);
    }
}
