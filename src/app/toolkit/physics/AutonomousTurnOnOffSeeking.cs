namespace Anatomo.Toolkit.Physics;

/// <summary>Lets an <see cref="AutonomousBody"/> steer only while it is touched, follows dots or goes for a target.</summary>
public class AutonomousTurnOnOffSeeking : Component
{
    AutonomousFollowDots? _follow;
    AutonomousBodySeekTarget? _seekTarget;
    bool _touching;

    public AutonomousBody autonomousBody => field ??= this.GetOrAddComponent<AutonomousBody>();

    protected override void OnCreated()
    {
        _follow = Get<AutonomousFollowDots>();
        _seekTarget = Get<AutonomousBodySeekTarget>();
    }

    protected override void OnPhysicsStep() =>
        autonomousBody.seekingEnabled = _touching || _follow?.start is not null || _seekTarget is { isActiveSeekingTarget: true };

    void OnPanStart() => _touching = true;

    void OnPanComplete() => _touching = false;
}
