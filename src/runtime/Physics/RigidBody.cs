namespace Anatomo.Runtime.Physics;

public enum BodyKind
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity and its transform; it pushes dynamic bodies and sets off triggers.</summary>
    Kinematic,

    /// <summary>Moved only by its transform.</summary>
    Static,
}

/// <summary>
/// Lets physics move an object, with the colliders on and below it. Writing the transform teleports the body. Forces last one step.
/// Deactivation stops the body dead.
/// </summary>
public sealed class RigidBody : Component
{
    const float LeastMass = 1e-4f;

    Vector2 velocity;
    float angularVelocity;

    public RigidBody()
    {
        Pose = new BodyPose(this);
        Link = new BodyLink(this);
    }

    /// <summary>May be changed at any time, also inside a contact message.</summary>
    [SceneData]
    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            if (value == BodyKind.Static)
                Halt();
        }
    }

    /// <summary>Independent of the colliders' size.</summary>
    [SceneData]
    public float Mass { get; set => field = MathF.Max(value, LeastMass); } = 1f;

    /// <summary>0 floats; below 0 rises.</summary>
    [SceneData]
    public float GravityScale { get; set; } = 1f;

    /// <summary>The rate per second at which speed is lost.</summary>
    [SceneData]
    public float Drag { get; set; }

    /// <summary>The rate per second at which spin is lost.</summary>
    [SceneData]
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Keeps forces and contacts from turning the body.</summary>
    [SceneData]
    public bool FixedRotation { get; set; }

    /// <summary>A static body has none.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = Kind == BodyKind.Static ? Vector2.Zero : value;
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = Kind == BodyKind.Static || FixedRotation ? 0f : value;
    }

    /// <summary>Where the last step left the body. Between steps the transform trails it, so that motion looks smooth.</summary>
    public Vector2 Position => Pose.Read().Position;

    /// <summary>Degrees, counting whole turns.</summary>
    public float Angle => Pose.Read().Angle;

    /// <summary>About the centre of mass; 0 for a body that forces cannot turn.</summary>
    public float Inertia => Kind == BodyKind.Dynamic && !FixedRotation ? Mass * MeasureMass().UnitInertia : 0f;

    public bool IsAsleep => Link.IsAsleep;

    internal BodyPose Pose { get; }

    internal BodyLink Link { get; }

    public void AddForce(Vector2 force) => Link.Push(force, 0f);

    public void AddForceAt(Vector2 force, Vector2 worldPoint) => Link.PushAt(force, worldPoint);

    public void AddTorque(float torque) => Link.Push(Vector2.Zero, torque);

    public void AddImpulse(Vector2 impulse)
    {
        if (Kind == BodyKind.Dynamic)
            Velocity += impulse / Mass;
    }

    public void AddTorqueImpulse(float impulse)
    {
        if (Inertia is > 0f and var inertia)
            AngularVelocity += impulse / inertia * Scalar.RadiansToDegrees;
    }

    public void Wake() => Link.Wake();

    /// <summary>Stops the body until something disturbs it.</summary>
    public void Sleep()
    {
        Halt();
        Link.Sleep();
    }

    internal static RigidBody? AtOrAbove(Transform? place)
    {
        for (; place is not null; place = place.Parent)
        {
            if (place.Get<RigidBody>() is { Enabled: true } body)
                return body;
        }
        return null;
    }

    /// <summary>Spreads the mass over the solid colliders. Without any, it lies one unit from the object's origin all round.</summary>
    internal (Vector2 WorldCenter, float UnitInertia) MeasureMass()
    {
        using var colliders = PooledList<Collider>.Rent();
        Owner.CollectInChildren(colliders.Items);
        var origin = Transform.Position.XY();
        var (total, moment, lever) = (0f, 0f, Vector2.Zero);
        foreach (var collider in colliders.Items)
        {
            if (!collider.Enabled || collider.IsTrigger || collider.Body != this)
                continue;

            var (area, center, inertia) = collider.Footprint.Measure();
            total += area;
            lever += (center - origin) * area;
            moment += (inertia + Vector2.DistanceSquared(center, origin)) * area;
        }
        if (total < 1e-8f)
            return (origin, 1f);

        lever /= total;
        return (origin + lever, MathF.Max(moment / total - lever.LengthSquared(), 1e-4f));
    }

    protected override void OnEnabled()
    {
        Pose.Forget();
        Simulation.Bodies.Add(this);
    }

    protected override void OnDisabled()
    {
        Simulation.Bodies.Remove(this);
        Halt();
        Link.Suspend();
    }

    protected override void OnDestroyed() => Link.Release();

    void Halt()
    {
        velocity = Vector2.Zero;
        angularVelocity = 0f;
        Link.ClearForces();
    }
}
