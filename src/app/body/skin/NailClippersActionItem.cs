namespace Anatomo.Body.Skin;

/// <summary>An item that announces its moves a few times a second: nail clippers, or a toothbrush.</summary>
public sealed class NailClippersActionItem : AnimatorActionItem
{
    /// <summary>How near the point of interest must come, in the units of the nail's world.</summary>
    public float clipRadius = 1f;

    /// <summary>The least seconds between two announcements.</summary>
    public float clipInterval = 0.25f;

    float timer;

    public delegate void NailClippersActionItemEvent(NailClippersActionItem nailClippers);

    public static event NailClippersActionItemEvent? NailClippersMoved;

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        if (NailClippersMoved is null || timer > 0f)
            return;
        timer = clipInterval;
        NailClippersMoved(this);
    }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        actionSetBool(false);
    }

    protected override void OnFrame()
    {
        if (timer > 0f)
            timer -= Clock.Delta;
    }
}
