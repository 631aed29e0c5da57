/*
 * Subscribes to the static bone event only while enabled, and turns each request, whether the
 * child's own or not, into one call of raiseEvent.
 */
namespace Anatomo.Body.Analytics;

/// <summary>Raises its event whenever a bone comes loose.</summary>
public sealed class AnalyticsBoneActivation : AnalyticsGenericEvent
{
    protected override void OnEnabled() => HumanBoneDependencyAbstract.HumanBoneDependencyRequestActivation += OnActivation;

    protected override void OnDisabled() => HumanBoneDependencyAbstract.HumanBoneDependencyRequestActivation -= OnActivation;

    void OnActivation(HumanBoneDependencyAbstract bone, bool userControlled, bool grabbing) => raiseEvent();
}
