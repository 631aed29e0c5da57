namespace Anatomo.Closeups.HandWashing;

/// <summary>A bottle of hand sanitizer.</summary>
public sealed class SanitizerActionItem : AnimatorActionItem
{
    public delegate void SanitizerActionItemEvent(SanitizerActionItem item);

    public static event SanitizerActionItemEvent? SanitizerMoved;

    /// <summary>The item's animation has reached its pouring moment.</summary>
    public static event SanitizerActionItemEvent? SanitizerSquirt;

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        SanitizerMoved?.Invoke(this);
    }

    public override void animationEventAction() => SanitizerSquirt?.Invoke(this);
}
