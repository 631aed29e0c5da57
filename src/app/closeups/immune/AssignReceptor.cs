namespace Anatomo.Closeups.Immune;

/// <summary>Gives a system's lymphocytes the three shapes in turn and for good, so that no shape dies out by chance.</summary>
public sealed class AssignReceptor : QVParticleSystemComponentAbstract
{
    public override void particleInitialized(QVParticleSystem system, QVParticleSystem.Particle particle) =>
        particle.obj.Get<WhiteBloodCellWithReceptor>()?.receptorType = ReceptorShapes.InTurn(particle.index);
}
