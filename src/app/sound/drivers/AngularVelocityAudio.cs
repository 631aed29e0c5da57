namespace Anatomo.Sound.Drivers;

/// <summary>Publishes how fast a body spins, in degrees per second.</summary>
public sealed class AngularVelocityAudio : Component, IAudioVariable
{
    /// <summary>The variable to write.</summary>
    [QVAudioVariable]
    public string audioVariableName = "Angular Velocity";

    /// <summary>The spinning body.</summary>
    public RigidBody monitorBody = null!;

    /// <summary>Reports both directions as positive.</summary>
    public bool useAbsoluteValue = true;

    /// <summary>Reports 0 unless <see cref="physicsGrab"/> is being held.</summary>
    public bool playOnUserInteractionOnly;

    /// <summary>The grab that holds the body.</summary>
    public QVPhysicsGrab? physicsGrab;

    QVAudioVariableInfo? _angularVelocity;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable(audioVariableName, ref _angularVelocity);

    protected override void OnPhysicsStep()
    {
        var spin = playOnUserInteractionOnly && physicsGrab is { grabbing: false } ? 0f : monitorBody.AngularVelocity;
        SFX.setValue(_angularVelocity, useAbsoluteValue ? MathF.Abs(spin) : spin);
    }
}
