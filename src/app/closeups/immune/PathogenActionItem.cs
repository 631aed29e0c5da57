namespace Anatomo.Closeups.Immune;

/// <summary>A germ of the action panel. It counts as dropped once it has come to rest.</summary>
public class PathogenActionItem : QVActionPanelItem
{
    public delegate void PathogenActionItemEvent(PathogenActionItem pathogen);

    public static event PathogenActionItemEvent? PathogenGrabbed;

    public static event PathogenActionItemEvent? PathogenDropped;

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);
        PathogenGrabbed?.Invoke(this);
    }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        PathogenDropped?.Invoke(this);
    }
}
