namespace Anatomo.Closeups.Digestion;

/// <summary>Keeps a liquid's surface level when the device is tilted, and lets it slosh.</summary>
public sealed class StomachLiquidRotation : Component
{
    /// <summary>Degrees added to the tilt.</summary>
    public float sloshRotation;

    /// <summary>The tilt, in degrees; the accelerometer writes it.</summary>
    public float targetRotation;

    /// <summary>The rate of the approach, per second.</summary>
    public float speed = 12f;

    protected override void OnEnabled() => QVAccelerometerInput.GravityCalculated += Tilted;

    protected override void OnDisabled() => QVAccelerometerInput.GravityCalculated -= Tilted;

    protected override void OnPhysicsStep() =>
        Transform.LocalAngle = QVMath.dampenAngleTowards(Transform.LocalAngle, targetRotation + sloshRotation, Clock.PhysicsDelta, speed);

    void Tilted(QVAccelerometerInput accelerometer) => targetRotation = QVMath.angleOfVector(QVAccelerometerInput.gravityDirection2D) + 90f;
}
