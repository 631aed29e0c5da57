namespace Anatomo.Toolkit.Particles;

/// <summary>Sends each new particle along a path, out of reach of physics, and then lets it go.</summary>
public sealed class ParticleSystemComponentDeliverParticlePath : QVParticleSystemComponentAbstract
{
    /// <summary>The paths to choose from.</summary>
    public QVCurvePath[] paths = [];

    /// <summary>Off, the path numbered <see cref="usePath"/> is taken.</summary>
    public bool chooseRandomPath;

    public int usePath;

    public Ease ease = Tweens.DefaultEase;

    /// <summary>Seconds on the way, and the random change to each side.</summary>
    public float duration = 1f, durationVar;

    /// <summary>How far to each side of the path a particle may run.</summary>
    public float positionVariance;

    /// <summary>Takes the particle from <see cref="startScale"/> to <see cref="scaleTo"/> on the way.</summary>
    public bool scaleParticles;

    public Vector3 startScale = Vector3.One, scaleTo = Vector3.One;

    /// <summary>Seconds: when the scaling begins, and how long it takes.</summary>
    public float scaleToAtTime = 1f, scaleToDuration = 0.5f;

    /// <summary>Leaves new particles alone.</summary>
    public bool disableInitialization;

    /// <summary>The first this many particles are there already when the system starts: at the ends of the paths, in turn, and grown.</summary>
    public int arrivedAtStart;

    int _initialized;

    public override void particleInitialized(QVParticleSystem system, QVParticleSystem.Particle particle)
    {
        // Ends a delivery that was cut short by recycling, which gives the body its own type back.
        Tweens.KillOwnedBy(particle);
        if (disableInitialization || paths.Length == 0)
            return;

        var arrived = _initialized++ < arrivedAtStart;
        var path = arrived ? paths[(_initialized - 1) % paths.Length]
            : chooseRandomPath ? Rng.Pick(paths) : paths[Scalar.Clamp(usePath, 0, paths.Length - 1)];
        var offset = system.variance(new(positionVariance));
        var points = Enumerable.Range(0, path.spline.count())
            .Select(i => path.CarryInto(system.particlesParent, path.pointAt(i).WithZ() + offset))
            .ToList();
        if (points.Count == 0)
            return;

        if (arrived)
        {
            particle.transform.LocalPosition = points[^1];
            if (scaleParticles)
                particle.transform.LocalScale = scaleTo;
            return;
        }

        particle.transform.LocalPosition = points[0];
        var delivery = particle.transform.TweenLocalPath(points, Rng.Around(duration, durationVar)).Eased(ease).OwnedBy(particle);
        if (particle.obj.Get<RigidBody>() is { } body && particle.obj.Get<Collider>() is { } collider)
        {
            var usual = (body.Kind, collider.Enabled);
            delivery
                .OnStart(() => (body.Kind, collider.Enabled) = (BodyKind.Static, false))
                .OnKill(() => (body.Kind, collider.Enabled) = usual);
        }
        if (scaleParticles)
        {
            particle.transform.LocalScale = startScale;
            particle.transform.TweenScale(scaleTo, scaleToDuration).Delayed(scaleToAtTime).OwnedBy(particle);
        }
    }
}
