namespace Anatomo.Shell.States;

/// <summary>Shows objects in one view state only.</summary>
public sealed class QVStateVisibility : Component
{
    /// <summary>The state in which the objects show.</summary>
    [QVStateUUID]
    public int state;

    /// <summary>Shows them in every other state instead.</summary>
    public bool invert;

    /// <summary>The objects to switch.</summary>
    public List<SceneObject?> toggleVisible = [];

    protected override void OnEnabled()
    {
        if (QVStateBehaviorManager.sharedInstance is not { } manager)
            return;
        QVStateBehaviorManager.StateChanged += Apply;
        Apply(manager.currentStateUUID, 0);
    }

    protected override void OnDisabled() => QVStateBehaviorManager.StateChanged -= Apply;

    void Apply(int newStateUUID, int oldStateUUID)
    {
        foreach (var target in toggleVisible)
            target.OrNull()?.SetActive((newStateUUID == state) != invert);
    }
}
