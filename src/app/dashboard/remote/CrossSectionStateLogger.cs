/*
 * Keeps a marker at the end of the host's state text in step with the cross-section slider, which
 * counts as open while its left value is below 0.5. Slider changes come through a static event,
 * hooked only while this object is enabled.
 */
namespace Anatomo.Dashboard.Remote;

/// <summary>Marks the state that the host is told while the cross-section control on this object is open.</summary>
public sealed class CrossSectionStateLogger : Component
{
    const string Marker = "SliderOpen";

    public QVCrossSectionControl? crossSectionControl { get; private set; }
    public QVCrossSectionOnBoarding? onboarding { get; private set; }

    /// <summary>The slider's left value at the last report.</summary>
    public float lastLeft { get; private set; } = 1f;

    protected override void OnCreated() =>
        (crossSectionControl, onboarding) = (Get<QVCrossSectionControl>(), Get<QVCrossSectionOnBoarding>());

    protected override void OnEnabled()
    {
        QVCrossSectionControl.CrossSectionControlValueChangedGlobal += ValueChanged;
        // A slider last reported open is announced again on return; the initial 1 keeps the first
        // enabling silent.
        if (lastLeft < 0.5f)
            QVSchoolsController.stateChangeEvent(QVSchoolsController.stateEvent + Marker);
    }

    protected override void OnDisabled() => QVCrossSectionControl.CrossSectionControlValueChangedGlobal -= ValueChanged;

    void ValueChanged(QVCrossSectionControl control, float left, float right, bool byUser)
    {
        var state = QVSchoolsController.stateEvent;
        var isOpen = left < 0.5f;
        // Only a crossing of 0.5 is reported: from "Heart", 0.3 sends "HeartSliderOpen", and a
        // further move to 0.2 sends nothing.
        if (state == "" || onboarding is { isAnimating: true } || isOpen == state.Contains(Marker))
            return;

        QVSchoolsController.stateChangeEvent(isOpen ? state + Marker : state.Replace(Marker, ""));
        lastLeft = left;
    }
}
