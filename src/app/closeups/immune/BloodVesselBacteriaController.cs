namespace Anatomo.Closeups.Immune;

/// <summary>Places the bacteria that are dropped inside the vessel, and sends the others back.</summary>
public sealed class BloodVesselBacteriaController : BacteriaControllerAbstract
{
    /// <summary>Where a bacterium may be dropped.</summary>
    public Collider[] dragToAreas = [];

    public bool isInTargetArea(Vector2 target) => inAreas(target, dragToAreas);

    protected override void BacteriaMoveEnded(BacteriaLymphActionItem item, TouchTransformBehavior touch)
    {
        if (item.hasInitialized)
            return;

        if (!isInTargetArea(item.positionOnWorldCamera(mainCamera)))
        {
            item.SendBack();
            return;
        }

        item.hasInitialized = true;
        Place(item);
        item.GrowThenWander(AnyPath);
    }
}
