/*
 * Sets a flag when a gear turns while this component is enabled; exitAnalytics, called on disable
 * or from outside, logs an event only if that flag is set.
 */
namespace Anatomo.Ui.CanvasTray;

/// <summary>Reports the settings when the settings area is left after its gear has been turned.</summary>
public sealed class GearSettingsAnalytics : Component
{
    bool _settingsEdited;

    public void exitAnalytics()
    {
        if (!_settingsEdited)
            return;

        // Settings are read on leaving, so the event carries their final values, not the steps
        // between.
        var settings = QVSettingsManager.sharedInstance;
        QVAnalytics.logEvent("Gear Settings", new()
        {
            ["Sound Setting"] = settings.audioOn(),
            ["Language Setting"] = settings.language(),
            ["Label Setting"] = settings.labelsOn(),
            ["Color Setting"] = settings.color,
        });
    }

    protected override void OnEnabled() => QVTrayGearAnimate.GearRotated += GearRotated;

    protected override void OnDisabled()
    {
        QVTrayGearAnimate.GearRotated -= GearRotated;
        exitAnalytics();
    }

    void GearRotated() => _settingsEdited = true;
}
