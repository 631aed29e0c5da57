namespace Anatomo.Runtime.Physics;

/// <summary>Pushes the dynamic bodies that overlap a trigger on its object, each at the middle of the overlapping collider.</summary>
public abstract class Effector : Component
{
    /// <summary>The force.</summary>
    public float Magnitude;

    /// <summary>Slows the bodies inside, as <see cref="RigidBody.Drag"/> does.</summary>
    public float Drag;

    /// <summary>Only colliders on these layers are affected.</summary>
    public LayerMask Layers = LayerMask.Everything;

    internal void Affect(Collider area, Collider visitor)
    {
        if (!IsRunning || !Layers.Contains(visitor.Owner.Layer) || visitor.Body is not { Kind: BodyKind.Dynamic } body)
            return;

        var middle = visitor.Footprint.Measure().Center;
        body.AddForceAt(DirectionAt(area, middle) * Magnitude, middle);
        body.Velocity /= 1f + Drag * Clock.PhysicsDelta;
    }

    private protected abstract Vector2 DirectionAt(Collider area, Vector2 point);
}

/// <summary>A current: pushes everything inside the same way.</summary>
public sealed class AreaEffector : Effector
{
    /// <summary>Degrees counter-clockwise from the object's own x axis.</summary>
    public float Angle;

    private protected override Vector2 DirectionAt(Collider area, Vector2 point) =>
        Transform.DirectionToWorld(Vector2.UnitX.Rotated(Angle).WithZ()).XY();
}

/// <summary>Pushes everything inside away from the trigger's middle; a negative magnitude attracts.</summary>
public sealed class PointEffector : Effector
{
    private protected override Vector2 DirectionAt(Collider area, Vector2 point) => (point - area.Bounds.Center.XY()).Normalized();
}
