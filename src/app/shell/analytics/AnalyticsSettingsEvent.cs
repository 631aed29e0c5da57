/*
 * Adds one setting's value to the event's fixed properties. The inherited raiseEvent applies the
 * limits and then calls forceRaise, which reads the setting at that moment, so the event carries
 * the value as it stands when logged.
 */
namespace Anatomo.Shell.Analytics;

/// <summary>An analytics event that carries the current value of one setting.</summary>
public sealed class AnalyticsSettingsEvent : AnalyticsGenericEvent
{
    /// <summary>What the property "Setting" reports.</summary>
    public SendSetting sendSetting;

    public enum SendSetting
    {
        SendLanguage,
        SendLabels,
        SendColor,
        SendSound,
        SendAudioNotes,
        SendPOI,
        None,
    }

    public override void forceRaise()
    {
        var parameters = eventParameters();
        // None yields null and adds nothing; otherwise the value replaces a fixed property that is
        // also keyed "Setting".
        if (ValueIn(QVSettingsManager.sharedInstance) is { } value)
            parameters["Setting"] = value;
        QVAnalytics.logEvent(eventName, parameters);
    }

    static string OnOrOff(bool on) => on ? "On" : "Off";

    string? ValueIn(QVSettingsManager settings) => sendSetting switch
    {
        SendSetting.SendLanguage => settings.language(),
        SendSetting.SendLabels => OnOrOff(settings.labelsOn()),
        SendSetting.SendColor => settings.color.ToRGBString(),
        SendSetting.SendSound => OnOrOff(settings.audioOn()),
        SendSetting.SendAudioNotes => OnOrOff(settings.audioNotesOn()),
        SendSetting.SendPOI => OnOrOff(settings.POIOn()),
        _ => null,
    };
}
