/*
 * Links the static move events of needle and feather to the nerves, and answers with an emotion
 * and the item's trigger. Each controller listens only while enabled, and both pass through
 * touchNerves.
 */
namespace Anatomo.Body.Nerves;

/// <summary>Turns an item's touch into a feeling, if it fires enough nerve signals.</summary>
public abstract class NervousSensationAbstract : EmotionBehavior
{
    public NerveTouchController nerveTouchController = null!;

    public void touchNerves(AnimatorActionItem item, float radiusMultiplier)
    {
        var point = item.pointOfInterestWorldCamera(nerveTouchController.onCamera);
        // The signals start inside this call, and it returns true only at the sixth; with fewer,
        // they still run but nothing is felt. A feather's default multiplier of 1.5 widens a 3 cm
        // reach to 4.5.
        if (!nerveTouchController.fireOffClosestNerve(point, nerveTouchController.touchRadiusInCentimeters * radiusMultiplier))
            return;

        addEmotion();
        item.actionSetTrigger();
    }
}

/// <summary>Makes the needle hurt.</summary>
public sealed class NervousPainController : NervousSensationAbstract
{
    protected override void OnEnabled() => NeedleActionItem.NeedleMoved += OnNeedleMoved;

    protected override void OnDisabled() => NeedleActionItem.NeedleMoved -= OnNeedleMoved;

    void OnNeedleMoved(NeedleActionItem needle) => touchNerves(needle, 1f);
}

/// <summary>Makes the feather tickle.</summary>
public sealed class NervousTickleController : NervousSensationAbstract
{
    protected override void OnEnabled() => FeatherActionItem.FeatherMoved += OnFeatherMoved;

    protected override void OnDisabled() => FeatherActionItem.FeatherMoved -= OnFeatherMoved;

    void OnFeatherMoved(FeatherActionItem feather) => touchNerves(feather, feather.radiusMultiplier);
}
