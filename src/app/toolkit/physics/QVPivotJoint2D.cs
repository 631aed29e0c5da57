namespace Anatomo.Toolkit.Physics;

/// <summary>Pins a point of the body on its object to a point of another, softly: one corrective impulse per physics step.</summary>
public class QVPivotJoint2D : Component
{
    /// <summary>The other body; without one the joint does nothing. It is read once.</summary>
    public RigidBody? connectedBody;

    /// <summary>The pin on this body. It turns with the body but is not scaled.</summary>
    public Vector2 anchor;

    /// <summary>The pin on the other body.</summary>
    public Vector2 connectedAnchor;

    /// <summary>Limits the sum of all impulses so far to this force over one step.</summary>
    public float maxForce = float.MaxValue;

    /// <summary>The share of a gap that is left after a second. The default closes a tenth of it every 1/60 s.</summary>
    public float errorBias = 0.0017970074f;

    /// <summary>The greatest speed at which a gap is closed.</summary>
    public float maxBias = float.MaxValue;

    QVBody2D body_a = null!;
    QVBody2D? body_b;
    Vector2 r1;
    Vector2 r2;
    Vector4 k;
    Vector2 jAcc;
    Vector2 bias;

    /// <summary>The inverse of the pair's effective mass at the pins, as (m00, m01, m10, m11); zero when there is none.</summary>
    public static Vector4 k_tensor(QVBody2D a, QVBody2D b, Vector2 r1, Vector2 r2)
    {
        var linear = a.m_inv + b.m_inv;
        var k11 = linear + r1.Y * r1.Y * a.i_inv + r2.Y * r2.Y * b.i_inv;
        var k22 = linear + r1.X * r1.X * a.i_inv + r2.X * r2.X * b.i_inv;
        var k12 = -r1.X * r1.Y * a.i_inv - r2.X * r2.Y * b.i_inv;
        var determinant = k11 * k22 - k12 * k12;
        return new Vector4(k22, -k12, -k12, k11) * (determinant == 0f ? 0f : 1f / determinant);
    }

    public static float bias_coef(float errorBias, float dt) => 1f - MathF.Pow(errorBias, dt);

    public static Vector2 relative_velocity(QVBody2D a, QVBody2D b, Vector2 r1, Vector2 r2) =>
        VelocityAt(b.body, r2) - VelocityAt(a.body, r1);

    public static Vector2 Vector4Transform(Vector4 m, Vector2 v) => new(m.X * v.X + m.Y * v.Y, m.Z * v.X + m.W * v.Y);

    public static Vector2 Vector2Perp(Vector2 v) => QVMath.vectorPerp(v);

    public static float Vector2Cross(Vector2 v1, Vector2 v2) => QVMath.vectorCross(v1, v2);

    public static void apply_impulses(QVBody2D a, QVBody2D b, Vector2 r1, Vector2 r2, Vector2 j)
    {
        apply_impulse(a, -j, r1);
        apply_impulse(b, j, r2);
    }

    public static void apply_impulse(QVBody2D body, Vector2 j, Vector2 r)
    {
        if (body.body.Kind != BodyKind.Dynamic)
            return;

        body.body.Velocity += j * body.m_inv;
        body.body.AngularVelocity += Vector2Cross(r, j) * body.i_inv * Scalar.RadiansToDegrees;
    }

    protected override void OnStarted() => body_a = new QVBody2D(this.GetOrAddComponent<RigidBody>());

    protected override void OnPhysicsStep()
    {
        if (!connectedBody.Exists())
            return;

        body_b ??= new QVBody2D(connectedBody);
        preStep(Clock.PhysicsDelta);
        applyImpulse(Clock.PhysicsDelta);
    }

    static Vector2 VelocityAt(RigidBody body, Vector2 r) =>
        body.Velocity + Vector2Perp(r) * (body.AngularVelocity * Scalar.DegreesToRadians);

    void preStep(float dt)
    {
        var (a, b) = (body_a.body.Transform, body_b!.body.Transform);
        r1 = QVMath.vectorRotate(anchor, a.Right.XY());
        r2 = QVMath.vectorRotate(connectedAnchor, b.Right.XY());
        k = k_tensor(body_a, body_b, r1, r2);

        var gap = b.Position.XY() + r2 - (a.Position.XY() + r1);
        bias = (gap * -bias_coef(errorBias, dt) / dt).Limited(maxBias);
    }

    void applyImpulse(float dt)
    {
        var j = Vector4Transform(k, bias - relative_velocity(body_a, body_b!, r1, r2));
        var jOld = jAcc;
        jAcc = (jOld + j).Limited(maxForce * dt);
        apply_impulses(body_a, body_b!, r1, r2, jAcc - jOld);
    }

    /// <summary>A body with its inverse mass and inertia as they were when the joint first met it.</summary>
    public class QVBody2D(RigidBody body)
    {
        public readonly RigidBody body = body;
        public readonly float m_inv = body.Kind == BodyKind.Dynamic ? 1f / body.Mass : 0f;
        public readonly float i_inv = body.Inertia > 0f ? 1f / body.Inertia : 0f;
    }
}
