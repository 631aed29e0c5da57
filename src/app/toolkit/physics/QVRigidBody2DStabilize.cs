namespace Anatomo.Toolkit.Physics;

/// <summary>Keeps the body on its object upright, or square to the ground below it.</summary>
public class QVRigidBody2DStabilize : Component
{
    const float AngularDragFactor = 60f;
    const float SideRayLength = 1500f;
    const float NormalFollowRate = 3f;

    /// <summary>How much the spin counts against the tilt. It weighs degrees per second against radians, so keep it small.</summary>
    public float stability = 0.3f;

    /// <summary>Scales the righting torque.</summary>
    public float speed = 2f;

    /// <summary>Degrees: the angle that counts as upright.</summary>
    public float targetAngle;

    /// <summary>The impulse into the ground in each step, per unit of righting.</summary>
    public float forceAppliedWhenTorqued = 100f;

    /// <summary>Upright means square to the ground, while there is ground within the object's height.</summary>
    public bool matchAngleOfTerrain;

    /// <summary>The name of the ground's layer.</summary>
    public string terrainLayer = "Terrain";

    /// <summary>Scales the righting torque once more.</summary>
    public float stabilityMultiplier = 1f;

    /// <summary>The ground's smoothed normal.</summary>
    public Vector2 terrainNormal = Vector2.UnitY;

    LayerMask _cachedLayer;
    Vector2 _side;
    float _bottom;
    float _offsetAngle;
    RigidBody _rigidbody = null!;

    protected override void OnEnabled()
    {
        _rigidbody = this.GetOrAddComponent<RigidBody>();
        _rigidbody.AngularDrag *= AngularDragFactor;
    }

    protected override void OnDisabled() => _rigidbody.AngularDrag /= AngularDragFactor;

    protected override void OnStarted()
    {
        _cachedLayer = LayerMask.Of(terrainLayer);
        var bounds = QVMeasuring.worldBoundsOfRenderers(Owner, null);
        _side = new Vector2(bounds.Extents.X, 0f);
        _bottom = bounds.Size.Y;
    }

    protected override void OnPhysicsStep()
    {
        if (matchAngleOfTerrain && GroundBelow(Vector2.Zero, _bottom) is not null)
            FollowTerrain();

        var strength = speed * stabilityMultiplier;
        if (strength == 0f)
            return;

        var tilt = MathF.Atan2(Transform.Up.X, Transform.Up.Y);
        var upright = (_offsetAngle + targetAngle) * Scalar.DegreesToRadians;
        var righting = MathF.Sin(tilt - _rigidbody.AngularVelocity * stability / strength + upright);
        _rigidbody.AddTorque(strength * righting);
        _rigidbody.AddImpulse(-terrainNormal * forceAppliedWhenTorqued * righting);
    }

    void FollowTerrain()
    {
        var right = GroundBelow(_side, SideRayLength);
        var left = GroundBelow(-_side, SideRayLength);
        if (right is null && left is null)
            return;

        var normal = (right?.Normal ?? Vector2.Zero) + (left?.Normal ?? Vector2.Zero);
        terrainNormal += (normal - terrainNormal) * Clock.PhysicsDelta * NormalFollowRate;
        _offsetAngle = Scalar.Wrap(Vectors.SignedAngle(Vector2.UnitY, terrainNormal), 360f);
    }

    RayHit? GroundBelow(Vector2 offset, float length) =>
        PhysicsWorld.Raycast(Transform.Position.XY() + offset, -Vector2.UnitY, length, _cachedLayer);
}
