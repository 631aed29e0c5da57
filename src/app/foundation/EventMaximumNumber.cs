namespace Anatomo.Foundation;

/// <summary>Sends "OnMaximumNumberReached" to the oldest objects of a view state when it has too many.</summary>
public sealed class EventMaximumNumber : Component
{
    /// <summary>The view state that this object counts toward.</summary>
    public QVStateBehaviorManager.StateInfo infoID = new();

    /// <summary>How many may live at once.</summary>
    public int maximumNumber = 5;

    public static readonly List<EventMaximumNumber> all = [];

    public static int globalSpawnIndex { get; private set; }

    /// <summary>0, and so the oldest, until the component has started.</summary>
    public int selfSpawnIndex { get; private set; }

    protected override void OnEnabled()
    {
        all.Add(this);
        if (HasStarted)
            Validate();
    }

    protected override void OnStarted() => Validate();

    protected override void OnDisabled() => all.Remove(this);

    void Validate()
    {
        selfSpawnIndex = globalSpawnIndex++;
        maximumNumber = Math.Max(maximumNumber, 0);
        var oldestFirst = all.Where(other => other.infoID.uuid == infoID.uuid).OrderBy(other => other.selfSpawnIndex).ToList();
        foreach (var surplus in oldestFirst.SkipLast(maximumNumber))
            surplus.Owner.Send("OnMaximumNumberReached");
    }
}
