namespace Anatomo.Labels;

/// <summary>Chooses the sheet that catches touches outside the language picker.</summary>
public sealed class LanguageModalTouchBlocker : Component
{
    public SceneObject touchblockerDefault = null!;

    /// <summary>For a screen with a notch; it is never chosen.</summary>
    public SceneObject? touchblockerIPHONEX;

    public void determineWhichBlockerToEnable()
    {
        touchblockerDefault.SetActive(true);
        touchblockerIPHONEX?.SetActive(false);
        touchblockerDefault.Get<QVRelativeSizing>()?.intermediateUpdateCameraChangedCalculations(null);
    }

    protected override void OnStarted() => determineWhichBlockerToEnable();
}
