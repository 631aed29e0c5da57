/*
 * Times one view state with the inherited clock, which keeps running in other states too. Entering
 * the timed state zeroes it; leaving that state, disabling or pausing leads to logEvent, which
 * reports only while the tracked state is the timed one.
 */
namespace Anatomo.Shell.Analytics;

/// <summary>Logs, as one view state is left, how long the child stayed in it.</summary>
public class AnalyticsExitState : AnalyticsExitScene
{
    /// <summary>The view state that is timed.</summary>
    [QVStateUUID]
    public int state;

    int _currentStateUUID;

    public override void logEvent()
    {
        if (!shouldLogEvent())
            return;
        base.logEvent();
        resetDuration();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (QVStateBehaviorManager.sharedInstance is { } manager)
            _currentStateUUID = manager.currentStateUUID;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        QVStateBehaviorManager.StateWillChange += QVStateBehaviorManager_StateWillChange;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QVStateBehaviorManager.StateWillChange -= QVStateBehaviorManager_StateWillChange;
    }

    protected virtual void QVStateBehaviorManager_StateWillChange(int newStateUUID, int oldStateUUID)
    {
        if (newStateUUID == state)
            resetDuration();
        // Must precede the assignment below, so that the check still sees the state being left:
        // with state 7, a change from 7 to 9 logs.
        logEvent();
        _currentStateUUID = newStateUUID;
    }

    protected virtual bool shouldLogEvent()
    {
        // Zero counts as not yet known, so the manager is asked again.
        if (_currentStateUUID == 0)
            OnStarted();
        return _currentStateUUID == state;
    }
}
