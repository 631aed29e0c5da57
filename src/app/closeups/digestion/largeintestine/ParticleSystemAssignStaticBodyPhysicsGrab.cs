namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Makes particles with a <see cref="QVPhysicsGrab"/> ready to be held.</summary>
public sealed class ParticleSystemAssignStaticBodyPhysicsGrab : QVParticleSystemComponentAbstract
{
    /// <summary>The root body of their grabs.</summary>
    public RigidBody? staticBody;

    public override void particleInstantiated(QVParticleSystem system, QVParticleSystem.Particle particle)
    {
        if (staticBody is not null && particle.obj.Get<QVPhysicsGrab>() is { } grab)
            (grab.Enabled, grab.rootBody) = (true, staticBody);
    }
}
