namespace Anatomo.Shell.States;

/// <summary>A scene's view states, of which one is current. Other components refer to a state by its identifier.</summary>
public sealed class QVStateBehaviorManager : Component
{
    public const int kUndefinedStateIndex = -1;

    /// <summary>In the order that next and previous step through them.</summary>
    public List<StateInfo> states = [];

    static QVStateBehaviorManager? registered;

    public delegate void StateChangedEvent(int newStateUUID, int oldStateUUID);

    /// <summary>Raised while the old state is still the current one.</summary>
    public static event StateChangedEvent? StateWillChange;

    public static event StateChangedEvent? StateChanged;

    /// <summary>Null in a scene without view states.</summary>
    public static QVStateBehaviorManager? sharedInstance => registered = registered.OrNull() ?? Stage.Find<QVStateBehaviorManager>();

    /// <summary>Outlives the scene, so it may lie outside this scene's list.</summary>
    public static int currentStateIndex { get; private set; } = kUndefinedStateIndex;

    public string currentState => stateNameForIndex(currentStateIndex) ?? "";

    /// <summary>0 while no state of this scene is current.</summary>
    public int currentStateUUID => stateUUIDForIndex(currentStateIndex);

    public bool validStateIndex(int index) => index >= 0 && index < states.Count;

    /// <summary>False, and nothing happens, for an invalid index or, unless forced, for the state that is already current.</summary>
    public bool setStateIndex(int index, bool forceUpdateEvent = false)
    {
        var oldUUID = currentStateUUID;
        var newUUID = stateUUIDForIndex(index);
        if (!validStateIndex(index) || (newUUID == oldUUID && !forceUpdateEvent))
            return false;

        StateWillChange?.Invoke(newUUID, oldUUID);
        currentStateIndex = index;
        StateChanged?.Invoke(newUUID, oldUUID);
        return true;
    }

    public bool setStateIndex(string stateName) => setStateIndex(indexForStateName(stateName));

    public bool setStateUUID(int uuid, bool forceUpdateEvent = false) => setStateIndex(stateIndexForUUID(uuid), forceUpdateEvent);

    public void setToNextState() => setStateIndex(validStateIndex(currentStateIndex + 1) ? currentStateIndex + 1 : 0);

    public void setToPreviousState() => setStateIndex(currentStateIndex > 0 ? currentStateIndex - 1 : states.Count - 1);

    public int indexForStateUUID(int uuid) => states.FindIndex(state => state.uuid == uuid);

    public int stateIndexForUUID(int uuid) => indexForStateUUID(uuid);

    public int indexForStateName(string name) => states.FindIndex(state => state.name == name);

    public string? stateNameForIndex(int index) => validStateIndex(index) ? states[index].name : null;

    public int stateUUIDForIndex(int index) => validStateIndex(index) ? states[index].uuid : 0;

    public int stateUUIDForName(string name) => stateUUIDForIndex(indexForStateName(name));

    public string? stateNameForUUID(int uuid) => stateNameForIndex(indexForStateUUID(uuid));

    public string[] allStateNames() => [.. states.Select(state => state.name)];

    public int[] allStateUUIDs() => [.. states.Select(state => state.uuid)];

    protected override void OnCreated()
    {
        if (registered.Exists() && registered != this)
            Owner.Destroy();
        else
            registered = this;
    }

    protected override void OnDestroyed()
    {
        if (registered == this)
            registered = null;
    }

    public sealed class StateInfo
    {
        public string name = "Name";

        /// <summary>Any number but 0 that no other state of the scene has.</summary>
        public int uuid = Guid.NewGuid().GetHashCode();
    }
}

/// <summary>Marks an integer as the identifier of a view state.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QVStateUUIDAttribute : Attribute;
