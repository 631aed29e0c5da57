namespace Anatomo.Runtime.Physics;

/// <summary>What a surface is made of. Materials are named in the project file and compared by identity.</summary>
[SharedAsset]
public sealed class PhysicsMaterial
{
    internal const float UsualFriction = 0.4f;

    /// <summary>0 is ice; two surfaces rub with the geometric mean of theirs.</summary>
    public float Friction = UsualFriction;

    /// <summary>The share of the speed that a bounce keeps; the bouncier of two surfaces decides.</summary>
    public float Bounciness;
}
