namespace Anatomo.Body.Physiology;

/// <summary>Sends a signal down each leg in turn during exercise.</summary>
public sealed class NerveRunningController() : AlternatingResponse(shortestInterval: 0.35f)
{
    public QVParticleSystem leftLeg = null!, rightLeg = null!;

    protected override void Step(bool left) => (left ? leftLeg : rightLeg).addParticle();
}
