namespace Anatomo.Runtime.Physics;

/// <summary>One side's view of two solid colliders that touch. It is reused: do not keep it beyond the message that brought it.</summary>
public sealed class Collision
{
    public Collider Own { get; set; } = null!;

    public Collider Other { get; set; } = null!;

    /// <summary>The other's velocity less this side's, from before the solver resolved the contact.</summary>
    public Vector2 RelativeVelocity { get; set; }

    /// <summary>Where they touch, in the world.</summary>
    public Vector2 Point { get; set; }
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
