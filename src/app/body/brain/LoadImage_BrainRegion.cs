namespace Anatomo.Body.Brain;

/// <summary>A region that calls up a picture, whatever the other regions are doing.</summary>
public sealed class LoadImage_BrainRegion : BrainRegion
{
    /// <summary>Holds <see cref="defaultAction"/>, and is switched on.</summary>
    public SceneObject defaultActionContainer = null!;

    public RandomImageFromSetAction defaultAction = null!;

    /// <summary>Holds a response made of the device's photo album, and is switched off.</summary>
    public SceneObject? iOSActionContainer;

    public override void showBrainContent(bool toShow) => defaultAction.showResponse(toShow);

    protected override void OnCreated()
    {
        base.OnCreated();
        iOSActionContainer?.SetActive(false);
        defaultActionContainer.SetActive(true);
    }
}
