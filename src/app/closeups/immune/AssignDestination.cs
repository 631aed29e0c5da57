namespace Anatomo.Closeups.Immune;

/// <summary>Gives the cells of a particle system the path by which they leave.</summary>
public sealed class AssignDestination : QVParticleSystemComponentAbstract
{
    /// <summary>The way out.</summary>
    public QVCurvePath? targetDestination;

    public override void particleInstantiated(QVParticleSystem system, QVParticleSystem.Particle particle) =>
        particle.obj.Get<AutonomousBodyLeave>()?.targetExitDestination = targetDestination;
}
