namespace Anatomo.Closeups.HandWashing;

/// <summary>A shaker of glitter, which sticks to the hand as dirt does.</summary>
public sealed class GlitterBottleActionItem : AnimatorActionItem
{
    public delegate void GlitterBottleActionItemEvent(GlitterBottleActionItem item);

    public static event GlitterBottleActionItemEvent? GlitterBottleMoved;

    /// <summary>The item's animation has reached its pouring moment.</summary>
    public static event GlitterBottleActionItemEvent? GlitterBottleSpill;

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        GlitterBottleMoved?.Invoke(this);
    }

    public override void animationEventAction() => GlitterBottleSpill?.Invoke(this);
}
