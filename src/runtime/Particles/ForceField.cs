namespace Anatomo.Runtime.Particles;

/// <summary>Pushes the particles of every <see cref="ParticleEffect"/> that feels force fields, while it is enabled.</summary>
public sealed class ForceField : Component
{
    /// <summary>How far it reaches, in world units.</summary>
    public float Radius = 1f;

    /// <summary>Acceleration in one direction.</summary>
    public Vector2 Wind;

    /// <summary>Acceleration away from the middle; negative draws particles in.</summary>
    public float Repulsion;

    static readonly List<ForceField> Running = [];

    internal static Vector2 PushAt(Vector2 point)
    {
        var push = Vector2.Zero;
        foreach (var field in Running)
        {
            var away = point - field.Transform.Position.XY();
            if (away.Length() <= field.Radius)
                push += field.Wind + away.Normalized() * field.Repulsion;
        }
        return push;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
