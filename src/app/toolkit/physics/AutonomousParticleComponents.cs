namespace Anatomo.Toolkit.Physics;

/// <summary>Lets the child draw a trail for each particle to follow.</summary>
public class ParticleSystemComponentAddAutonomousDottedLines : QVParticleSystemComponentAbstract
{
    /// <summary>Lends the dots to all of the particles.</summary>
    public DottedLine dottedLine = null!;

    public override void particleInstantiated(QVParticleSystem system, QVParticleSystem.Particle particle) =>
        particle.obj.GetOrAddComponent<AutonomousCreateDotsOnTouch>().dottedLine = dottedLine;
}

/// <summary>Has every particle wander between the points of one path.</summary>
public class ParticleSystemComponentAddAutonomousInterestPointSet : QVParticleSystemComponentAbstract
{
    /// <summary>The points of interest.</summary>
    public QVCurvePath points = null!;

    public override void particleInstantiated(QVParticleSystem system, QVParticleSystem.Particle particle) =>
        particle.obj.GetOrAddComponent<AutonomousVisitRandomPointSet>().points = points;
}

/// <summary>Has every particle wander between the points of a path of its own.</summary>
public class ParticleSystemComponentAddAutonomousInterestPointSets : QVParticleSystemComponentAbstract
{
    /// <summary>Each particle is given one of these at random, for good.</summary>
    public QVCurvePath[] points = [];

    public override void particleInstantiated(QVParticleSystem system, QVParticleSystem.Particle particle)
    {
        if (points.Length > 0)
            particle.obj.GetOrAddComponent<AutonomousVisitRandomPointSet>().points = Rng.Pick(points);
    }
}
