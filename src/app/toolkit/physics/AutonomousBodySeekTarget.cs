namespace Anatomo.Toolkit.Physics;

/// <summary>Sends an <see cref="AutonomousBody"/> after the nearest free target, announces its arrival and can seize the target.</summary>
public class AutonomousBodySeekTarget : Component
{
    public delegate void AutonomousBodyArrivedAtTargetEvent(AutonomousBodySeekTarget seeker, Vector3 arrivalLocation);

    /// <summary>World units from the point of attachment to where the spring that turns the seeker pulls.</summary>
    const float StabilizerLever = 4f;

    /// <summary>How far the seeker sees, in world units.</summary>
    public float searchRadius;

    /// <summary>The layers searched. Without a tag, touching anything on them counts as arriving.</summary>
    public LayerMask raycastLayerMask;

    /// <summary>Goes for the nearest collider with <see cref="targetTag"/>, and waits while that one is not free.</summary>
    public bool useTag;

    /// <summary>The tag to go for.</summary>
    [QVTag]
    public string? targetTag;

    /// <summary>Raises the arrival events.</summary>
    public bool fireEventOnArriveAtTarget = true;

    /// <summary>Seizes the target on arrival.</summary>
    public bool attachToTargetWhenArrived;

    /// <summary>Other seekers leave a seized target alone.</summary>
    public bool markTargetUnavailabeWhenArrived = true;

    /// <summary>The frame of the point and angle below; the object's own when left out.</summary>
    public Transform? offsetTransform;

    /// <summary>The point of the seeker that holds the target.</summary>
    public Vector2 offsetToAttachToTarget;

    /// <summary>Degrees: the way the seeker faces at that point.</summary>
    public float attachToTargetNormalAngle;

    readonly Collider[] _raycastResults = new Collider[40];
    AutonomousFollowDots? _follow;
    SpringJoint? _springToAttachTarget;
    SpringJoint? _stabilizerSpring;
    Collider? _lastTargetToFireArrivalEvent;
    bool _touching;

    public static event AutonomousBodyArrivedAtTargetEvent? AutonomousBodyArrivedAtTargetGlobal;

    public event AutonomousBodyArrivedAtTargetEvent? AutonomousBodyArrivedAtTarget;

    public AutonomousBody autonomousBody => field ??= this.GetOrAddComponent<AutonomousBody>();

    /// <summary>Whether the last physics step steered toward a free target.</summary>
    public bool isActiveSeekingTarget { get; set; }

    /// <summary>What the seeker is after. It searches on while it holds something: for that, see <see cref="seizedTarget"/>.</summary>
    public AutonomousBodyTarget? targetToSeek { get => field.OrNull(); private set; }

    /// <summary>What the springs hold.</summary>
    public AutonomousBodyTarget? seizedTarget { get => field.OrNull(); private set; }

    public bool isAttachedToTarget { get; private set; }

    AttachmentPoint Attachment => new(offsetTransform.OrNull() ?? Transform, offsetToAttachToTarget, attachToTargetNormalAngle);

    public virtual bool canSeekTarget() => _follow?.start is null && !_touching;

    public virtual bool isTargetAvailable(AutonomousBodyTarget potentialTarget) =>
        potentialTarget.Owner.ActiveSelf && potentialTarget.isAvailableForSeeking;

    public Vector2 worldAttachTargetConnectionPoint() => Attachment.InWorld;

    public Vector2 worldAttachTargetStabilizerPoint(float distance) => Attachment.Ahead(distance);

    public void lookForAndAssignTarget()
    {
        var count = PhysicsWorld.OverlapCircle(Transform.Position.XY(), searchRadius, raycastLayerMask, _raycastResults);
        foreach (var collider in _raycastResults.AsSpan(0, count))
        {
            var target = collider.Get<AutonomousBodyTarget>();
            if (useTag ? collider.Owner.Tag == targetTag : target is { isAvailableForSeeking: true })
            {
                targetToSeek = target;
                return;
            }
        }
    }

    public void attachToTargetAction()
    {
        if (targetToSeek is not { } target)
            return;

        if (markTargetUnavailabeWhenArrived)
            target.isAvailableForSeeking = false;
        seizedTarget = target;
        target.markAsSeized(this);

        AddSprings();
        Connect(_springToAttachTarget!, worldAttachTargetConnectionPoint(), target, target.worldTargetConnectionPoint());
        var ownLever = worldAttachTargetStabilizerPoint(StabilizerLever);
        Connect(_stabilizerSpring!, ownLever, target, target.worldTargetStabilizerPoint(-StabilizerLever));
        isAttachedToTarget = true;
    }

    /// <summary>Lets go. The target does not become available again by this.</summary>
    public void releaseFromAttachAction()
    {
        Disconnect(_springToAttachTarget);
        Disconnect(_stabilizerSpring);
        isAttachedToTarget = false;

        var released = seizedTarget;
        seizedTarget = null;
        released?.unmarkAsSeized(this);
    }

    /// <summary>Lets go and starts afresh, as a pooled seeker must between two lives.</summary>
    public void ForgetTarget()
    {
        releaseFromAttachAction();
        targetToSeek = null;
        _lastTargetToFireArrivalEvent = null;
    }

    protected override void OnCreated() => _follow = Get<AutonomousFollowDots>();

    protected override void OnEnabled() => AutonomousBodyHealth.AutonomousBodyDiedGlobal += ReleaseIfHeld;

    protected override void OnDisabled() => AutonomousBodyHealth.AutonomousBodyDiedGlobal -= ReleaseIfHeld;

    protected override void OnStarted()
    {
        if (attachToTargetWhenArrived)
            AddSprings();
    }

    protected override void OnPhysicsStep()
    {
        isActiveSeekingTarget = false;
        if (!canSeekTarget())
            return;

        if (targetToSeek is not { } target || !isTargetAvailable(target))
        {
            lookForAndAssignTarget();
            return;
        }

        autonomousBody.targetDestination = target.worldTargetConnectionPoint();
        autonomousBody.seekingEnabled = true;
        isActiveSeekingTarget = true;
    }

    static void Disconnect(SpringJoint? spring)
    {
        spring?.Enabled = false;
        spring?.ConnectedBody = null;
    }

    void OnPanStart() => _touching = true;

    void OnPanComplete() => _touching = false;

    void OnCollisionEnter2D(Collision collision)
    {
        var other = collision.Other;
        var matches = useTag ? other.Owner.Tag == targetTag : raycastLayerMask.Contains(other.Owner.Layer);
        if (isAttachedToTarget || !matches)
            return;

        if (fireEventOnArriveAtTarget && other != _lastTargetToFireArrivalEvent)
        {
            _lastTargetToFireArrivalEvent = other;
            AutonomousBodyArrivedAtTarget?.Invoke(this, Transform.Position);
            AutonomousBodyArrivedAtTargetGlobal?.Invoke(this, Transform.Position);
        }
        if (attachToTargetWhenArrived && targetToSeek is { isSeized: false })
            attachToTargetAction();
    }

    void ReleaseIfHeld(AutonomousBodyHealth dead)
    {
        if (seizedTarget?.Owner == dead.Owner)
            releaseFromAttachAction();
    }

    void AddSprings()
    {
        _springToAttachTarget ??= AddSpring(frequency: 5f);
        _stabilizerSpring ??= AddSpring(frequency: 2f);
    }

    SpringJoint AddSpring(float frequency) => Owner.Add<SpringJoint>(spring =>
    {
        spring.Enabled = false;
        spring.Frequency = frequency;
        spring.DampingRatio = 1f;
    });

    void Connect(SpringJoint spring, Vector2 ownPoint, AutonomousBodyTarget target, Vector2 targetPoint)
    {
        spring.Anchor = Transform.PointToLocal(ownPoint.WithZ()).XY();
        spring.ConnectedBody = target.Get<RigidBody>();
        spring.ConnectedAnchor = spring.ConnectedBody?.Transform.PointToLocal(targetPoint.WithZ()).XY() ?? targetPoint;
        spring.Enabled = true;
    }
}
