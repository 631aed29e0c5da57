namespace Anatomo.Body.Wounds;

/// <summary>A scrape that heals over the life of its particle.</summary>
public sealed class Wound : Component
{
    /// <summary>Plays the healing in one second, at the trigger Start and the speed Timescale.</summary>
    public Animator? woundAnimator;

    float _additionalTimescale;

    public QVParticleSystem.Particle? particle { get; set; }

    /// <summary>How much faster it heals under a cover; 0 while it is open.</summary>
    public float additionalTimescale
    {
        get => _additionalTimescale;
        set
        {
            _additionalTimescale = value;
            if (particle is not null)
                woundAnimator?.SetFloat("Timescale", particle.tRate * (1f + value));
        }
    }

    public bool canReceivePathogens => _additionalTimescale < float.Epsilon;

    /// <summary>The angle, in degrees, of whatever lands on it.</summary>
    public float landingAngle => Transform.Angle - 45f;

    public void startAnimatingAway() => woundAnimator?.SetTrigger("Start");

    protected override void OnFrame() => particle?.t += particle.tRate * Clock.Delta * _additionalTimescale;
}

/// <summary>Makes each new particle an open wound.</summary>
public sealed class ParticleSystemComponentWound : QVParticleSystemComponentAbstract
{
    public override void particleInitialized(QVParticleSystem system, QVParticleSystem.Particle particle)
    {
        var wound = particle.obj.GetOrAddComponent<Wound>();
        wound.particle = particle;
        wound.additionalTimescale = 0f;
        wound.startAnimatingAway();
    }
}
