namespace Anatomo.Toolkit.Physics;

/// <summary>Leads an <see cref="AutonomousBody"/> from dot to dot along a stretch of a <see cref="DottedLine"/>.</summary>
public class AutonomousFollowDots : Component
{
    public delegate void AutonomousFollowDotsDotReachedEvent(AutonomousFollowDots follow, LinkedListNode<SceneObject> node);

    /// <summary>A dot is reached when the body is nearer than this, in world units.</summary>
    public float acceptanceRadius = 0.1f;

    LinkedListNode<SceneObject>? _start;
    LinkedListNode<SceneObject>? _end;

    public event AutonomousFollowDotsDotReachedEvent? StartDotSet;

    public event AutonomousFollowDotsDotReachedEvent? DotReached;

    public event AutonomousFollowDotsDotReachedEvent? EndDotReached;

    public AutonomousBody autonomousBody => field ??= this.GetOrAddComponent<AutonomousBody>();

    /// <summary>The dot being steered to; none while idle.</summary>
    public LinkedListNode<SceneObject>? start
    {
        get => _start;
        set
        {
            _start = value;
            if (value is null)
                return;

            SteerTo(value);
            autonomousBody.updateCachedLength();
            StartDotSet?.Invoke(this, value);
        }
    }

    /// <summary>The trail's last dot. An idle follower starts there too.</summary>
    public LinkedListNode<SceneObject>? end
    {
        get => _end;
        set
        {
            _end = value;
            if (_start is null)
                start = value;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_start is not { } reached || _end is null || autonomousBody.lastCalculatedLength >= acceptanceRadius)
            return;

        if (reached == _end)
        {
            EndDotReached?.Invoke(this, reached);
            _start = _end = null;
            return;
        }

        _start = reached.Next ?? _end;
        if (reached.Next is { } next)
            SteerTo(next);
        DotReached?.Invoke(this, reached);
    }

    void SteerTo(LinkedListNode<SceneObject> dot) => autonomousBody.targetDestination = dot.Value.Transform.Position.XY();
}
