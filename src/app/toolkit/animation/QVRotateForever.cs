namespace Anatomo.Toolkit.Animation;

/// <summary>Spins its object.</summary>
public sealed class QVRotateForever : Component
{
    /// <summary>Degrees a second about the object's own x, y and z.</summary>
    public Vector3 angularVelocity = new(0f, 0f, 5f);

    /// <summary>Begins at a random angle about that axis.</summary>
    public bool startAtRandomX, startAtRandomY, startAtRandomZ;

    protected override void OnStarted()
    {
        if (startAtRandomX)
            Transform.SetLocalRotationEulerX(Rng.Range(0, 360));
        if (startAtRandomY)
            Transform.SetLocalRotationEulerY(Rng.Range(0, 360));
        if (startAtRandomZ)
            Transform.SetLocalRotationEulerZ(Rng.Range(0, 360));
    }

    protected override void OnFrame() => Transform.LocalRotation *= Rotations.FromEuler(angularVelocity * Clock.Delta);
}
