namespace Anatomo.Shell.States;

/// <summary>Switches objects, at once or after a delay, as the view state changes. It does nothing until the first change.</summary>
public class QVStateDependentActivations : Component
{
    /// <summary>The objects and the states they belong to.</summary>
    public StateDependentObject[] stateDependentObjs = [];

    /// <summary>Keeps following the state while this component is disabled.</summary>
    public bool canUnsubscribeInOnDestroy;

    public virtual void checkState(int newStateUUID, int oldStateUUID)
    {
        foreach (var entry in stateDependentObjs)
        {
            if (entry.target.Exists() && entry.Decide(newStateUUID, oldStateUUID) is { } toEnable)
                enableDisableObj(entry, toEnable);
        }
    }

    public void enableDisableObj(StateDependentObject entry, bool toEnable) =>
        entry.Schedule(toEnable, () => entry.target.OrNull()?.SetActive(toEnable));

    protected override void OnEnabled()
    {
        // It may have stayed subscribed while it was disabled.
        QVStateBehaviorManager.StateChanged -= checkState;
        QVStateBehaviorManager.StateChanged += checkState;
    }

    protected override void OnDisabled()
    {
        if (!canUnsubscribeInOnDestroy)
            QVStateBehaviorManager.StateChanged -= checkState;
    }

    protected override void OnDestroyed()
    {
        QVStateBehaviorManager.StateChanged -= checkState;
        foreach (var entry in stateDependentObjs)
            entry.Cancel();
    }

    /// <summary>When a target is on and when it is off.</summary>
    public abstract class StateRule
    {
        /// <summary>On in the destination states and off elsewhere; false reverses that.</summary>
        public bool toActivateInDestinationStates = true;

        /// <summary>Seconds before a switch on.</summary>
        public float activationDelay;

        /// <summary>Seconds before a switch off.</summary>
        public float deactivationDelay;

        /// <summary>The states that the target belongs to.</summary>
        [QVStateUUID]
        public int[] destinationStates = [];

        /// <summary>If there are any, entering a destination from another state than these changes nothing.</summary>
        [QVStateUUID]
        public int[] customDepartureStates = [];

        Tween? pending;

        /// <summary>Whether the target should be on; null to leave it.</summary>
        internal bool? Decide(int newStateUUID, int oldStateUUID)
        {
            if (!destinationStates.Contains(newStateUUID))
                return !toActivateInDestinationStates;
            return customDepartureStates.Length == 0 || customDepartureStates.Contains(oldStateUUID) ? toActivateInDestinationStates : null;
        }

        /// <summary>Takes the place of a switch that is still waiting.</summary>
        internal void Schedule(bool toEnable, Action apply)
        {
            Cancel();
            var delay = toEnable ? activationDelay : deactivationDelay;
            if (delay == 0f)
                apply();
            else
                pending = Tweens.After(delay, apply);
        }

        internal void Cancel() => pending?.Kill();
    }

    public sealed class StateDependentObject : StateRule
    {
        /// <summary>The object to switch.</summary>
        public SceneObject? target;
    }
}
