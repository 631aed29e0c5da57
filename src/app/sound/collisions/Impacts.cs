namespace Anatomo.Sound.Collisions;

/// <summary>The tests and measures that all collision sounds share.</summary>
static class Impacts
{
    /// <summary>An empty list accepts any material, and any list accepts a collider without one.</summary>
    public static bool Accepts(this PhysicsMaterial[] materials, PhysicsMaterial? material) =>
        material is null || materials.Length == 0 || materials.Contains(material);

    /// <summary>A trigger reports no velocity, so it is worked out from the two bodies.</summary>
    public static Vector2 VelocityRelativeTo(this Collider entering, RigidBody? body) =>
        (entering.Body?.Velocity ?? Vector2.Zero) - (body.OrNull()?.Velocity ?? Vector2.Zero);
}

/// <summary>The other party of a contact in space. The solver is flat, so whoever simulates such bodies sends these.</summary>
/// <param name="Velocity">Relative for a collision; that of the other party's own body for a trigger.</param>
public sealed record Contact3D(int Layer, PhysicsMaterial? Material, Vector3 Velocity);

/// <summary>A body that moves in space.</summary>
public interface IBody3D
{
    Vector3 Velocity { get; }
}
