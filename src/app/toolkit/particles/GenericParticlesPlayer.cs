namespace Anatomo.Toolkit.Particles;

/// <summary>Plays and stops, as one, the effects and path systems on and below its object.</summary>
public class GenericParticlesPlayer : Component
{
    protected List<ParticleEffect> _systems = [];
    protected List<QVParticleSystemPath> _particlePaths = [];

    public virtual void play()
    {
        foreach (var effect in _systems)
        {
            if (!effect.IsPlaying)
                effect.Play();
        }
        _particlePaths.ForEach(path => path.startSystem());
    }

    public virtual void stop()
    {
        _systems.ForEach(effect => effect.Stop());
        _particlePaths.ForEach(path => path.stopSystem());
    }

    protected override void OnCreated()
    {
        _systems = GetAllInChildren<ParticleEffect>();
        _particlePaths = GetAllInChildren<QVParticleSystemPath>();
        _systems.ForEach(effect => effect.PlayOnCreation = false);
    }
}

/// <summary>Plays the effect on its object each time it is enabled.</summary>
public sealed class PlayParticleSystemOnEnable : Component
{
    protected override void OnEnabled() => Get<ParticleEffect>()?.Play();
}
