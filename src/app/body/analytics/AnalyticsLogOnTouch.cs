namespace Anatomo.Body.Analytics;

/// <summary>Raises the analytics event on its object when that object is touched in the chosen ways.</summary>
public sealed class AnalyticsLogOnTouch : Component
{
    public bool panGesture = true, pressGesture, tapGesture;

    AnalyticsGenericEvent? @event;

    protected override void OnCreated() => @event = Get<AnalyticsGenericEvent>();

    void OnPanStart() => RaiseIf(panGesture);

    void OnPress() => RaiseIf(pressGesture);

    void OnTap() => RaiseIf(tapGesture);

    void RaiseIf(bool wanted)
    {
        if (wanted)
            @event?.raiseEvent();
    }
}
