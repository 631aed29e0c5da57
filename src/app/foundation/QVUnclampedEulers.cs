namespace Anatomo.Foundation;

/// <summary>Three angles in degrees that are never wrapped: 720 means two turns.</summary>
public sealed class QVUnclampedEulers(Vector3 angles)
{
    public Vector3 angles = angles;

    public QVUnclampedEulers() : this(Vector3.Zero)
    {
    }

    public QVUnclampedEulers(float x, float y, float z) : this(new Vector3(x, y, z))
    {
    }

    public float x { get => angles.X; set => angles.X = value; }

    public float y { get => angles.Y; set => angles.Y = value; }

    public float z { get => angles.Z; set => angles.Z = value; }

    /// <summary>The start rotation turned by a fraction of the angles: about its own X, then Y, then Z.</summary>
    public static Quaternion Lerp(Quaternion start, QVUnclampedEulers end, float fraction)
    {
        var radians = Vector3.DegreesToRadians(end.angles * fraction);
        return start
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians.X)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians.Y)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians.Z);
    }
}
