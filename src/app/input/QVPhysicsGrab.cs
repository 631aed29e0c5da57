namespace Anatomo.Input;

/// <summary>Lets a pan hold a physics body by a joint, so that it goes on swinging and colliding while it is dragged.</summary>
public class QVPhysicsGrab : Component
{
    /// <summary>Whether the body trails on a spring or hangs from the finger.</summary>
    public GrabType type;

    /// <summary>Which body is held. An object that searches for one must stand unturned and unscaled at the origin.</summary>
    public InteractionType interactionType;

    /// <summary>The layers on which a body is searched for. None by default.</summary>
    public LayerMask raycastMask;

    /// <summary>World units around the touch in which it is searched for.</summary>
    public float raycastRadius = 0.1f;

    /// <summary>Swings of the spring per second. Higher follows more closely.</summary>
    public float frequency = 1f;

    /// <summary>The spring's length at rest.</summary>
    public float distance = 0.005f;

    /// <summary>0 swings for ever, 1 settles without overshooting.</summary>
    public float dampingRatio = 0.1f;

    /// <summary>The body's drag while it is held.</summary>
    public float dragOnRigidbodyWhileDragging = 1f;

    /// <summary>The body's angular drag while it is held.</summary>
    public float angularDragOnRigidbodyWhileDragging = 0.2f;

    /// <summary>The force at which the body tears loose.</summary>
    public float breakForce = float.PositiveInfinity;

    /// <summary>The finger's end of the joint, which is moved to the origin. The world itself if empty.</summary>
    public RigidBody? rootBody;

    Joint? _joint;
    RigidBody? _body;
    float _oldDrag;
    float _oldAngularDrag;

    public delegate void QVPhysicsGrabEvent(QVPhysicsGrab physicsGrab, RigidBody body);

    public event QVPhysicsGrabEvent? PhysicsGrabStarted;
    public event QVPhysicsGrabEvent? PhysicsGrabMoved;
    public event QVPhysicsGrabEvent? PhysicsGrabEnded;

    public enum GrabType
    {
        Spring,
        Stiff,
    }

    public enum InteractionType
    {
        ThisBody,
        RaycastForBody,
    }

    public bool grabbing => _joint is { Enabled: true };

    bool searches => interactionType == InteractionType.RaycastForBody;

    public void OnGenericPanStart(Vector2 touchPosition)
    {
        // A second grab would take the first one's drags for the body's own.
        OnGenericPanComplete();
        _body = searches ? PhysicsWorld.OverlapCircle(touchPosition, raycastRadius, raycastMask)?.Body : Get<RigidBody>();
        if (_body is not { Kind: BodyKind.Dynamic } body || (_joint = _joint.OrNull() ?? addAnchoredJoint()) is not { } joint)
            return;

        var onBody = body.Transform.PointToLocal(touchPosition.WithZ(body.Transform.Position.Z)).XY();
        (joint.Anchor, joint.ConnectedAnchor) = searches ? (touchPosition, onBody) : (onBody, touchPosition);
        joint.ConnectedBody = searches ? body : rootBody;
        joint.Enabled = true;
        (_oldDrag, _oldAngularDrag) = (body.Drag, body.AngularDrag);
        (body.Drag, body.AngularDrag) = (dragOnRigidbodyWhileDragging, angularDragOnRigidbodyWhileDragging);
        PhysicsGrabStarted?.Invoke(this, body);
    }

    public void OnGenericPan(Vector2 touchPosition)
    {
        if (_joint is not { Enabled: true } joint)
            return;

        if (searches)
            joint.Anchor = touchPosition;
        else
            joint.ConnectedAnchor = touchPosition;
        PhysicsGrabMoved?.Invoke(this, _body!);
    }

    /// <summary>Also for other code that wants the finger to let go.</summary>
    public void OnGenericPanComplete()
    {
        if (_joint is not { Enabled: true } joint)
            return;

        joint.Enabled = false;
        letGo(_body!);
    }

    public void OnPanStart(PanGesture gesture) => OnGenericPanStart(gesture.WorldCenter.XY());

    public void OnPan(PanGesture gesture) => OnGenericPan(gesture.WorldCenter.XY());

    public void OnPanComplete(PanGesture gesture) => OnGenericPanComplete();

    public void OnCursorPanStart(Vector2 cursorPosition) => OnGenericPanStart(cursorPosition);

    public void OnCursorPan(Vector2 cursorPosition) => OnGenericPan(cursorPosition);

    public void OnCursorPanComplete() => OnGenericPanComplete();

    public void OnGestureCancel(Gesture gesture)
    {
        if (gesture is PanGesture)
            OnGenericPanComplete();
    }

    public void OnJointBreak2D(Joint brokenJoint)
    {
        if (brokenJoint != _joint)
            return;

        _joint = null;
        letGo(_body!);
    }

    /// <summary>Makes the joint, switched off. It is kept from one grab to the next.</summary>
    protected virtual Joint? addAnchoredJoint()
    {
        if (!_body.Exists())
            return null;

        Joint joint = type == GrabType.Stiff ? Owner.Add<HingeJoint>() : Owner.Add<SpringJoint>();
        if (joint is SpringJoint spring)
            (spring.Frequency, spring.Distance, spring.DampingRatio) = (frequency, distance, dampingRatio);
        joint.Enabled = false;
        joint.CollideConnected = true;
        joint.BreakForce = breakForce;
        return joint;
    }

    protected override void OnStarted() => rootBody?.Transform.Position = Vector3.Zero;

    void letGo(RigidBody body)
    {
        (body.Drag, body.AngularDrag) = (_oldDrag, _oldAngularDrag);
        body.OrNull()?.Wake();
        PhysicsGrabEnded?.Invoke(this, body);
    }
}
