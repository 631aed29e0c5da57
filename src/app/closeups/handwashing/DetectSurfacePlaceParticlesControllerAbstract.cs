using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Closeups.HandWashing;

/// <summary>Covers the hand's spots with one kind of particle, at most one on each.</summary>
public abstract class DetectSurfacePlaceParticlesControllerAbstract : DetectSurfaceControllerAbstract
{
    const float FallDistance = 24f;

    /// <summary>The pool. It needs a scale component, since a particle that was wiped away comes back at scale 0.</summary>
    public QVParticleSystem _particles = null!;

    readonly Dictionary<Collider, Particle> _occupied = [];

    public enum AnimationType
    {
        Scale,
        Fall,
    }

    /// <summary>Includes those that are still shrinking or falling.</summary>
    public int liveParticleCount => _particles.liveParticles.Count;

    public Particle? probabilityPlaceParticle(Collider? hit, float probability)
    {
        if (hit is null || probability < Rng.Value || particleForCollider2D(hit) is not null || !_particles.addParticle())
            return null;

        var particle = _particles.lastLiveParticle!;
        ForgetFormerSpot(particle);
        particle.transform.Position = hit.Transform.Position;
        return _occupied[hit] = particle;
    }

    public Particle? particleForCollider2D(Collider collider) =>
        _occupied.GetValueOrDefault(collider) is { obj.ActiveSelf: true } particle ? particle : null;

    /// <summary>The first spot that has a particle.</summary>
    public Collider? randomOccupiedCollider()
    {
        foreach (var (spot, particle) in _occupied)
        {
            if (particle.obj.ActiveSelf)
                return spot;
        }
        return null;
    }

    /// <summary>The spots that have a particle, in a list of their own.</summary>
    public List<Collider> occupiedColliders() => [.. _occupied.Where(entry => entry.Value.obj.ActiveSelf).Select(entry => entry.Key)];

    /// <summary>The spot is free at once, however long the particle takes to go.</summary>
    public bool removeParticleOnCollider2D(
        Collider collider, float animateDuration, float delay = 0f, AnimationType type = AnimationType.Scale)
    {
        if (particleForCollider2D(collider) is not { } particle)
            return false;

        _occupied.Remove(collider);
        if (animateDuration > 0f)
            AnimateAway(particle, animateDuration, delay, type);
        else
            GiveBack(particle);
        return true;
    }

    public bool removeParticleOnCollider2DWithProbability(Collider collider, float probability, float animateDuration, float delay = 0f) =>
        Chance.Of(probability) && removeParticleOnCollider2D(collider, animateDuration, delay);

    /// <summary>Gives each spot under the item its chance of a particle.</summary>
    protected void Sprinkle(QVActionPanelItem item, float probability)
    {
        foreach (var spot in SpotsNear(pointOfInterestWorld(item)))
            probabilityPlaceParticle(spot, probability);
    }

    // A particle that died of age is still listed for its spot, and would seem to be back there once it is reused.
    void ForgetFormerSpot(Particle reused)
    {
        foreach (var (spot, particle) in _occupied)
        {
            if (particle == reused)
                _occupied.Remove(spot);
        }
    }

    void AnimateAway(Particle particle, float seconds, float delay, AnimationType type)
    {
        // It stops ageing, or the pool could hand it out again while the tween still has it.
        particle.tRate = 0f;
        var leaving = type == AnimationType.Scale
            ? particle.transform.TweenScale(0f, seconds).Eased(Ease.OutSine)
            : particle.transform.TweenLocalPositionBy(Vector3.UnitY * -FallDistance, seconds).Eased(Ease.InSine);
        leaving.Delayed(delay).OnKill(() => GiveBack(particle));
    }

    void GiveBack(Particle particle)
    {
        if (!_particles.removeParticle(particle))
            Log.Info($"Could not remove particle {particle.obj}");
    }
}
