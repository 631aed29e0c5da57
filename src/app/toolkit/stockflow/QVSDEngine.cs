namespace Anatomo.Toolkit.StockFlow;

/// <summary>Runs its flows once per physics step, in the order in which they were made.</summary>
public class QVSDEngine : Component
{
    public readonly List<QVSDFlow> flows = [];

    protected override void OnPhysicsStep()
    {
        foreach (var flow in flows)
            flow.evaluate(Clock.PhysicsDelta);
    }
}
