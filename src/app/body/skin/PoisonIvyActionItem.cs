/*
 * Relays the drag of the branch as static events; PoisonIvyController answers each move by trying
 * to raise a hive and setting the animator's bool to the result.
 */
namespace Anatomo.Body.Skin;

/// <summary>A branch of poison ivy; its animator's bool is on while it raises hives.</summary>
public sealed class PoisonIvyActionItem : AnimatorActionItem
{
    public delegate void PoisonIvyActionItemEvent(PoisonIvyActionItem ivy);

    public static event PoisonIvyActionItemEvent? PoisonIvyMoveStarted;
    public static event PoisonIvyActionItemEvent? PoisonIvyMoved;

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);
        PoisonIvyMoveStarted?.Invoke(this);
    }

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        PoisonIvyMoved?.Invoke(this);
    }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        // The controller sets the bool only in answer to a move, so one left on by the last hive
        // must be cleared here.
        actionSetBool(false);
    }
}
