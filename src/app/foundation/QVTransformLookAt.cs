namespace Anatomo.Foundation;

/// <summary>Turns an object's z axis smoothly toward a target.</summary>
public sealed class QVTransformLookAt : Component
{
    /// <summary>What is looked at.</summary>
    public Transform target = null!;

    /// <summary>What is turned.</summary>
    public Transform transformLooking = null!;

    /// <summary>Where the turned object's y axis should point.</summary>
    public Vector3 up = Vector3.UnitY;

    /// <summary>The share of the remaining turn made in a second.</summary>
    public float speed = 5f;

    Quaternion Desired => Rotations.Look(target.Position - transformLooking.Position, up);

    public void snap() => transformLooking.Rotation = Desired;

    protected override void OnLateFrame() =>
        transformLooking.Rotation = Rotations.Blend(transformLooking.Rotation, Desired, speed * Clock.Delta);
}
