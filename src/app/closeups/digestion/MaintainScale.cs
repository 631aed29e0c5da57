namespace Anatomo.Closeups.Digestion;

/// <summary>Puts an object's scale back whenever something has changed it.</summary>
public sealed class MaintainScale : Component
{
    /// <summary>The local scale to hold.</summary>
    public Vector3 scale = Vector3.One;

    protected override void OnPhysicsStep()
    {
        if (Vector3.DistanceSquared(Transform.LocalScale, scale) >= 1e-10f)
            Transform.LocalScale = scale;
    }
}
