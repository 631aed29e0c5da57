using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Closeups.Digestion;

/// <summary>Gives each new particle that has a <see cref="SetGradientColorFromPlayerPrefs"/> a colour of the last food eaten.</summary>
public sealed class ParticleSystemAssignFoodColorDefinition : QVParticleSystemComponentAbstract
{
    public override void particleInitialized(QVParticleSystem system, Particle particle) =>
        particle.obj.Get<SetGradientColorFromPlayerPrefs>()?.playerPrefKey = AMODefinitions.lastFoodEatenColorKey;
}

/// <summary>Draws each new particle as a bit of the last food, or as a drop when that was a drink.</summary>
public sealed class ParticleSystemDrawLastFood : QVParticleSystemComponentAbstract
{
    public Sprite? food, drink;

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        var wasDrink = PlayerPrefVariables.getPropertyBool(AMODefinitions.lastFoodEatenTypeKey, userProperty: true);
        if ((wasDrink ? drink : food) is { } picture && particle.obj.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = picture;
    }
}

/// <summary>Makes the burst that each new particle plays on contact take the colour of another object.</summary>
public sealed class ParticleSystemComponentAssignParticleColorReference : QVParticleSystemComponentAbstract
{
    /// <summary>The object whose colour the bursts take.</summary>
    public SceneObject? colorReference;

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        if (particle.obj.Get<ParticlesOnColliderEnter>() is not { } burst)
            return;
        burst.setParticleStartColorWithVisualColor = true;
        burst.visualColorReference = colorReference;
    }
}
