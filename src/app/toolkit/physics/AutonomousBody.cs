namespace Anatomo.Toolkit.Physics;

/// <summary>Steers the body on its object toward a destination, and brakes along each axis on which it moves away.</summary>
public class AutonomousBody : Component
{
    /// <summary>Off, the body only drifts.</summary>
    public bool seekingEnabled = true;

    /// <summary>The world point to steer to; left out, the place where the body first stands.</summary>
    [SceneData]
    Vector2? _targetDestination;

    /// <summary>The local point that is pulled. Off centre, the body turns to follow it.</summary>
    public Vector2 applyForceAt;

    /// <summary>Force per world unit of distance.</summary>
    public float distanceToForceRatio = 5f;

    /// <summary>The weakest pull.</summary>
    public float forceMin = 1f;

    /// <summary>The strongest pull.</summary>
    public float forceMax = 20f;

    /// <summary>The share of a wrong-way velocity that is kept in each step.</summary>
    public float velocityDampenWhenBraking = 0.7f;

    /// <summary>The share of the spin that is kept in each step, for each braking axis.</summary>
    public float angularVelocityDampenWhenBraking = 0.9f;

    public Vector2 targetDestination
    {
        get => _targetDestination ??= Transform.Position.XY();
        set => _targetDestination = value;
    }

    /// <summary>The distance to the destination when it was last measured.</summary>
    public float lastCalculatedLength { get; private set; }

    public RigidBody body => field ??= this.GetOrAddComponent<RigidBody>();

    public void attractToPoint(Vector2 pt)
    {
        var toPoint = pt - Transform.Position.XY();
        var length = toPoint.Length();
        if (length == 0f)
            return;

        lastCalculatedLength = length;
        var direction = toPoint / length;
        var velocity = body.Velocity;
        body.Wake();
        body.Velocity = new Vector2(Brake(velocity.X, direction.X), Brake(velocity.Y, direction.Y));

        var force = Scalar.Clamp(length * distanceToForceRatio, forceMin, forceMax);
        body.AddForceAt(direction * force, Transform.PointToWorld(applyForceAt.WithZ()).XY());
    }

    public void updateCachedLength() => lastCalculatedLength = Vector2.Distance(Transform.Position.XY(), targetDestination);

    protected override void OnPhysicsStep()
    {
        if (seekingEnabled)
            attractToPoint(targetDestination);
    }

    float Brake(float speed, float wanted)
    {
        if (speed * wanted >= 0f)
            return speed;

        body.AngularVelocity *= angularVelocityDampenWhenBraking;
        return speed * velocityDampenWhenBraking;
    }
}
