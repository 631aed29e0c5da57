using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Anatomo.Runtime.Physics;

/// <summary>Ties the body on this object to another body or to the world. On an object without a body, its own end is fixed.</summary>
public abstract class Joint : Component
{
    /// <summary>None means the world. While this body is inactive or destroyed the joint holds nothing.</summary>
    public RigidBody? ConnectedBody;

    /// <summary>This end, local to this object.</summary>
    public Vector2 Anchor;

    /// <summary>The other end, local to the connected body's object, or a world point without one.</summary>
    public Vector2 ConnectedAnchor;

    /// <summary>Puts the other end wherever this end stands when the joint takes hold.</summary>
    public bool AutoConnectedAnchor;

    /// <summary>Whether the two bodies still bump into each other.</summary>
    public bool CollideConnected;

    /// <summary>A greater force sends "OnJointBreak2D" with the joint and then destroys it.</summary>
    public float BreakForce = float.PositiveInfinity;

    SolverJoint? held;
    (Vector2 Own, Vector2 Connected) heldAnchors;

    private protected Vector2 WorldAnchor => Transform.PointToWorld(Anchor.WithZ()).XY();

    private protected Vector2 WorldConnectedAnchor =>
        ConnectedBody?.Transform.PointToWorld(ConnectedAnchor.WithZ()).XY() ?? ConnectedAnchor;

    /// <summary>Brings the solver's joint into line with the fields.</summary>
    internal void Sync()
    {
        var ownBody = Get<RigidBody>() is { IsRunning: true } running ? running : null;
        var canMove = ownBody?.Kind == BodyKind.Dynamic || ConnectedBody?.Kind == BodyKind.Dynamic;
        if (!canMove || ConnectedBody is { IsRunning: false } || ConnectedBody == ownBody)
        {
            LetGo();
            return;
        }

        var own = ownBody?.Link.Solver ?? Simulation.Ground;
        var other = ConnectedBody?.Link.Solver ?? Simulation.Ground;
        if (held?.World is null || held.BodyA != own || held.BodyB != other || held.CollideConnected != CollideConnected)
            held = TakeHold(own, other);

        var anchors = (Own: own.ToLocal(WorldAnchor), Connected: other.ToLocal(WorldConnectedAnchor));
        var hasMoved = !anchors.Own.IsCloseTo(heldAnchors.Own) || !anchors.Connected.IsCloseTo(heldAnchors.Connected);
        if (hasMoved)
            heldAnchors = anchors;
        if (Configure(held, heldAnchors.Own, heldAnchors.Connected) || hasMoved)
            own.Awake = other.Awake = true;
    }

    internal bool IsOverstrained(float seconds) => held?.World is not null && held.GetReactionForce(1f / seconds).Length() > BreakForce;

    internal void Break()
    {
        Owner.Send("OnJointBreak2D", this);
        DestroyNow();
    }

    protected override void OnEnabled() => Simulation.Joints.Add(this);

    protected override void OnDisabled()
    {
        Simulation.Joints.Remove(this);
        LetGo();
    }

    private protected abstract SolverJoint Build(SolverBody own, SolverBody other);

    /// <summary>Returns whether a setting changed that should wake the bodies.</summary>
    private protected abstract bool Configure(SolverJoint joint, Vector2 ownAnchor, Vector2 otherAnchor);

    SolverJoint TakeHold(SolverBody own, SolverBody other)
    {
        LetGo();
        if (AutoConnectedAnchor)
            ConnectedAnchor = ConnectedBody?.Transform.PointToLocal(WorldAnchor.WithZ()).XY() ?? WorldAnchor;

        var joint = Build(own, other);
        joint.CollideConnected = CollideConnected;
        Simulation.World.Add(joint);
        own.Awake = other.Awake = true;
        return joint;
    }

    void LetGo()
    {
        held?.World?.Remove(held);
        held = null;
    }
}
