namespace Anatomo.Closeups.Immune;

/// <summary>The bacterium of the blood vessel, which carries no marker.</summary>
public sealed class BacteriaBloodVesselActionItem : BacteriaLymphActionItem
{
    /// <summary>Shown once the germ is in the blood at its true size, where it must stand out among the red cells.</summary>
    public SceneObject? _inBloodOnly;

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        if (!hasInitialized)
            base.ItemTransformMoveStarted(behavior);
    }

    public override void initializeInScene(QVCurvePath? interestPoints)
    {
        _inBloodOnly?.SetActive(true);
        StartWandering(interestPoints);
    }
}
