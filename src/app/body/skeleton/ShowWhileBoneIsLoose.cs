namespace Anatomo.Body.Skeleton;

/// <summary>
/// Shows objects while a bone is out of its place, and plays a trigger of an animator as it comes out: with the skull gone,
/// the child's own face looks out of the figure, with an "oops" look, rather than a blank head over a heap of bones. Put it where it
/// runs only while the bones can come loose; it leaves the objects as they are when it stops.
/// </summary>
public sealed class ShowWhileBoneIsLoose : Component
{
    public HumanBone bone = null!;

    public List<SceneObject> objects = [];

    public Animator? animator;

    [QVAnimatorParam(nameof(animator))]
    public string trigger = "";

    bool shown;

    protected override void OnEnabled() => shown = false;

    protected override void OnFrame()
    {
        if (!bone.Exists() || bone.active == shown)
            return;

        shown = bone.active;
        objects.SetAllActive(shown);
        if (shown && animator.Exists() && trigger.Length > 0)
            animator.SetTrigger(trigger);
    }
}
