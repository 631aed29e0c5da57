namespace Anatomo.Shell.States;

/// <summary>Like its base, but a target may be a single component. It ignores <c>stateDependentObjs</c>.</summary>
public sealed class StateDependentActivations_Generic : QVStateDependentActivations
{
    /// <summary>The objects or components, and the states they belong to.</summary>
    public StateDependentGenericObj[] stateDependentBehaviours = [];

    public static void enableByType(Entity? target, bool toEnable)
    {
        if (target.OrNull() is SceneObject whole)
            whole.SetActive(toEnable);
        else if (target.OrNull() is Component component)
            component.Enabled = toEnable;
    }

    public override void checkState(int newStateUUID, int oldStateUUID)
    {
        foreach (var entry in stateDependentBehaviours)
        {
            if (entry.Decide(newStateUUID, oldStateUUID) is { } toEnable)
                enableDisableObjOrBehaviour(entry, toEnable);
        }
    }

    public void enableDisableObjOrBehaviour(StateDependentGenericObj entry, bool toEnable)
    {
        if (entry.target.Exists())
            entry.Schedule(toEnable, () => enableByType(entry.target, toEnable));
        else
            Log.Info("Target Object for this state is Null!", Owner);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var entry in stateDependentBehaviours)
            entry.Cancel();
    }

    public sealed class StateDependentGenericObj : StateRule
    {
        /// <summary>The object to activate, or the component to enable.</summary>
        public Entity? target;
    }
}
