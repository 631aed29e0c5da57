/*
 * Connects particles' audio variables to a registry, and lets events drive a single variable. The
 * registering component keeps the registry it is handed, registers the particles that exist by
 * then, and afterwards each new one as it is instantiated. The simple interface has its handle
 * filled in by registration, and its set and pulse methods pass that handle on.
 */
namespace Anatomo.Toolkit.Particles;

/// <summary>Registers the audio variables that a system's particles publish.</summary>
public sealed class QVParticleSystemComponentRegisterAudioVariables : QVParticleSystemComponentAbstract, IAudioVariable
{
    /// <summary>Left empty, the scene's registry hands itself over.</summary>
    public QVAudioVariableMasterList? masterList;

    public QVParticleSystem? owningSystem => field ??= Get<QVParticleSystem>();

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        masterList = master;
        foreach (var particle in owningSystem?.liveParticles.Concat(owningSystem.queuedParticles) ?? [])
            Register(particle);
    }

    public override void particleInstantiated(QVParticleSystem system, QVParticleSystem.Particle particle) => Register(particle);

    void Register(QVParticleSystem.Particle particle)
    {
        // Particles made before a registry is known are skipped here; registerAudioVariables
        // catches up on them. Inactive objects are searched too, so a resting particle is not
        // missed.
        if (masterList is { } master)
            particle.obj.GetAllInChildren<IAudioVariable>(includeInactive: true).ForEach(each => each.registerAudioVariables(master));
    }
}

/// <summary>An audio variable for events to set or pulse.</summary>
public sealed class AudioVariableSimpleInterface : QVParticleSystemComponentAbstract, IAudioVariable
{
    /// <summary>The variable's name.</summary>
    [QVAudioVariable]
    public string audioVariable = "";

    QVAudioVariableInfo? _audio;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable(audioVariable, ref _audio);

    public void setValue(float value) => SFX.setValue(_audio, value);

    public void pulseValue(float value) => SFX.pulseValue(_audio, value);

    public void setValueToVelocity(Collider collider) => setValueToVelocity(collider.Body);

    public void pulseValueToVelocity(Collider collider) => pulseValueToVelocity(collider.Body);

    /// <summary>
    /// Uses speed without direction: a velocity of (3, 4) sets 5. Without a body the variable keeps
    /// its value.
    /// </summary>
    public void setValueToVelocity(RigidBody? body)
    {
        if (body is not null)
            setValue(body.Velocity.Length());
    }

    public void pulseValueToVelocity(RigidBody? body)
    {
        if (body is not null)
            pulseValue(body.Velocity.Length());
    }
}
