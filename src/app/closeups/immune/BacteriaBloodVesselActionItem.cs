namespace Anatomo.Closeups.Immune;

/// <summary>The bacterium of the blood vessel, which carries no marker.</summary>
public sealed class BacteriaBloodVesselActionItem : BacteriaLymphActionItem
{
    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        if (!hasInitialized)
            base.ItemTransformMoveStarted(behavior);
    }

    public override void initializeInScene(QVCurvePath? interestPoints) => StartWandering(interestPoints);
}
