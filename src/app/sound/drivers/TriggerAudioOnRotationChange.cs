namespace Anatomo.Sound.Drivers;

/// <summary>Pulses an audio variable each time something has turned a little further, like a ratchet.</summary>
public class TriggerAudioOnRotationChange : Component, IAudioVariable
{
    /// <summary>What turns; this object when not set.</summary>
    public Transform? target;

    /// <summary>The variable to pulse.</summary>
    [QVAudioVariable]
    public string audioVariableName = "";

    /// <summary>The local axis that it turns about.</summary>
    public RotationDirection direction = RotationDirection.z;

    /// <summary>Degrees between pulses. Angles are not wrapped, so passing 0 always pulses.</summary>
    public float threshold = 15f;

    [Transient]
    public float preAngle;

    protected QVAudioVariableInfo? _audioVariable;

    public enum RotationDirection
    {
        x,
        y,
        z,
    }

    public float currentAngle => target.Exists() ? target.LocalEuler[(int)direction] : 0f;

    public virtual void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable(audioVariableName, ref _audioVariable);

    public virtual void trigger() => SFX.pulseValue(_audioVariable);

    protected override void OnCreated() => target ??= Transform;

    protected override void OnStarted() => preAngle = currentAngle;

    protected override void OnFrame()
    {
        if (!target.Exists() || _audioVariable is null || MathF.Abs(currentAngle - preAngle) < threshold)
            return;

        trigger();
        preAngle = currentAngle;
    }
}
