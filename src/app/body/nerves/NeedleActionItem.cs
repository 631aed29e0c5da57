namespace Anatomo.Body.Nerves;

/// <summary>A needle that pricks once an interval while it is moved.</summary>
public sealed class NeedleActionItem : TimerActionItem
{
    public delegate void NeedleActionItemEvent(NeedleActionItem needle);

    public static event NeedleActionItemEvent? NeedleMoved;

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        if (timeUpAndResetIfSo())
            NeedleMoved?.Invoke(this);
    }
}
