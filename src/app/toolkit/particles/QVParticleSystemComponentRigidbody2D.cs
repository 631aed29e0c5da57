using Particle = Anatomo.Toolkit.Particles.QVParticleSystem.Particle;

namespace Anatomo.Toolkit.Particles;

/// <summary>Launches each particle as a physics body, adding the body if it has none.</summary>
public sealed class QVParticleSystemComponentRigidbody2D
    : QVParticleSystemComponentMetaAbstract<QVParticleSystemComponentRigidbody2D.Rigidbody2DParticle>
{
    /// <summary>Leaves alone the particles that code adds.</summary>
    public bool onlyAffectParticlesAddedViaSystem = true;

    public float gravityScale = 1f;

    /// <summary>Degrees counter-clockwise from the right, and the random change to each side.</summary>
    public float emissionAngle, emissionAngleVariance = 180f;

    /// <summary>Also sets the two drags below.</summary>
    public bool setDrag;

    public float drag, angularDrag;

    public float speed = 5f, speedVariance = 1f;

    /// <summary>Degrees a second.</summary>
    public float angularSpeed, angularSpeedVariance;

    /// <summary>So many particles lie along <see cref="prewarmPaths"/> from the first frame.</summary>
    public int prewarmObjectCount;

    public List<QVCurvePath> prewarmPaths = [];

    public void affect(RigidBody body)
    {
        body.GravityScale = gravityScale;
        body.Velocity = QVMath.vectorForAngle(Rng.Around(emissionAngle, emissionAngleVariance)) * Rng.Around(speed, speedVariance);
        body.AngularVelocity = Rng.Around(angularSpeed, angularSpeedVariance);
        if (setDrag)
            (body.Drag, body.AngularDrag) = (drag, angularDrag);
    }

    public void prewarm()
    {
        if (Get<QVParticleSystem>() is not { } system || prewarmPaths.Count == 0)
            return;

        for (var i = 0; i < prewarmObjectCount && system.addParticle(); i++)
        {
            if (BodyOf(system.lastLiveParticle!) is not { } body)
                continue;

            body.GravityScale = gravityScale;
            prewarmPaths.Scatter(body);
        }
    }

    public override void particleInitialized(QVParticleSystem system, Particle particle)
    {
        if (!onlyAffectParticlesAddedViaSystem && BodyOf(particle) is { } body)
            affect(body);
    }

    public override void particleAddedViaSystem(QVParticleSystem system, Particle particle)
    {
        if (onlyAffectParticlesAddedViaSystem && BodyOf(particle) is { } body)
            affect(body);
    }

    protected override void OnStarted() => prewarm();

    RigidBody? BodyOf(Particle particle) =>
        metaParticleForParticle(particle) is { } record ? record.body = particle.obj.GetOrAddComponent<RigidBody>() : null;

    public sealed class Rigidbody2DParticle
    {
        public RigidBody? body;
    }
}
