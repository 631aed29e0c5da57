namespace Anatomo.Body.Layers;

/// <summary>
/// Sets a trigger of another object's animator when called, but only while its own object is active: put under a layer's
/// <c>Alone</c>, a reaction plays only while that layer is on by itself.
/// </summary>
public sealed class TriggerWhileActive : Component
{
    public Animator animator = null!;

    [QVAnimatorParam(nameof(animator))]
    public string trigger = "";

    public void pull()
    {
        if (Owner.IsActive && animator.Exists())
            animator.SetTrigger(trigger);
    }
}
