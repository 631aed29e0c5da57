/*
 * Forwards each lifecycle callback to one check, which asks the scene's state manager for the
 * configured state when the callback matches the chosen moment.
 */
namespace Anatomo.Shell.States;

/// <summary>Selects a view state at one moment of the component's life.</summary>
public sealed class QVSelectState : Component
{
    /// <summary>The state to select.</summary>
    [QVStateUUID]
    public int _stateUUID;

    /// <summary>When to select it.</summary>
    public ActivationMode _selectStateActivationMode;

    public enum ActivationMode
    {
        None,
        Created,
        Started,
        Enabled,
        Disabled,
        Destroyed,
    }

    protected override void OnCreated() => SelectAt(ActivationMode.Created);

    protected override void OnStarted() => SelectAt(ActivationMode.Started);

    protected override void OnEnabled() => SelectAt(ActivationMode.Enabled);

    protected override void OnDisabled() => SelectAt(ActivationMode.Disabled);

    protected override void OnDestroyed() => SelectAt(ActivationMode.Destroyed);

    void SelectAt(ActivationMode moment)
    {
        // No callback passes None, so that setting selects nothing. The manager ignores an
        // identifier it does not list, or one that is already current.
        if (moment == _selectStateActivationMode)
            QVStateBehaviorManager.sharedInstance?.setStateUUID(_stateUUID);
    }
}
