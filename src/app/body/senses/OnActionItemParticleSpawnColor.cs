namespace Anatomo.Body.Senses;

/// <summary>The colour of an item's smell. Put it on the item or on a child.</summary>
public sealed class OnActionItemParticleSpawnColor : Component
{
    /// <summary>Each particle of the smell takes one of these colours.</summary>
    public Gradient colorGradient = new();
}
