using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Closeups.Digestion;

/// <summary>A particle drawn as a flip-book over its life.</summary>
public sealed class Vomit : Component
{
    /// <summary>In order. One is active at a time.</summary>
    public SceneObject[] frames = [];

    /// <summary>From 0 to 1.</summary>
    public float lifetime
    {
        get;
        set
        {
            field = value;
            var shown = Scalar.FloorToInt((frames.Length - 1) * value + 0.5f);
            for (var i = 0; i < frames.Length; i++)
                frames[i].SetActive(i == shown);
        }
    }
}

/// <summary>Turns each <see cref="Vomit"/> along the path that carries it, and plays its frames.</summary>
public sealed class ParticleSystemVomitComponent : QVParticleSystemComponentAbstract
{
    QVParticleSystemComponentPath _path = null!;
    Vomit?[] _vomits = [];

    public override void particleCountChanged(QVParticleSystem system, int count) => Array.Resize(ref _vomits, count);

    public override void particleInitialized(QVParticleSystem system, Particle particle) =>
        _vomits[particle.index] = particle.obj.Get<Vomit>();

    public override void updateParticles(QVParticleSystem system, LinkedList<Particle> liveParticles, float dt)
    {
        foreach (var particle in liveParticles)
        {
            var ahead = _path.path.interpolate(particle.t + 0.01f) - _path.path.interpolate(particle.t);
            particle.transform.LocalAngle = QVMath.angleOfVector(_path.useReversePath ? -ahead : ahead);
            _vomits[particle.index]?.lifetime = particle.t;
        }
    }

    protected override void OnCreated() => _path = Get<QVParticleSystemComponentPath>()!;
}
