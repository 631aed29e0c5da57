namespace Anatomo.Runtime.Mathematics;

/// <summary>Quaternions in degrees. Euler angles turn about z, then x, then y. In <c>a * b</c>, b turns first.</summary>
public static class Rotations
{
    public static Quaternion AboutZ(float degrees) => About(Vector3.UnitZ, degrees);

    public static Quaternion About(Vector3 axis, float degrees) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Scalar.DegreesToRadians);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = degrees * Scalar.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle lies in [0, 360).</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation.OrIdentity());
        var x = MathF.Asin(Scalar.Clamp(-m.M32, -1f, 1f));
        return MathF.Abs(m.M32) > 0.999999f
            ? new(Degrees(x), Degrees(MathF.Atan2(-m.M13, m.M11)), 0f)
            : new(Degrees(x), Degrees(MathF.Atan2(m.M31, m.M33)), Degrees(MathF.Atan2(m.M12, m.M22)));
    }

    /// <summary>Normalised; the all-zero quaternion counts as no rotation.</summary>
    public static Quaternion OrIdentity(this Quaternion rotation) =>
        rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>A normalised straight blend, the short way round.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(from.OrIdentity(), to.OrIdentity(), Scalar.Clamp01(t));

    /// <summary>The angle between two rotations, in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * Scalar.RadiansToDegrees;

    /// <summary>The shortest turn from one direction to another; opposite directions turn within the scene's plane.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized(), to.Normalized());
        if (axis.LengthSquared() < 1e-10f)
            axis = from.X == 0f && from.Y == 0f ? Vector3.UnitY : Vector3.UnitZ;
        return About(axis, Vectors.Angle(from, to));
    }

    /// <summary>
    /// Points the z axis along <paramref name="forward"/>, with the y axis as near to <paramref name="up"/> as it can be.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
            return FromTo(Vector3.UnitZ, z);

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
    }

    static float Degrees(float radians)
    {
        var degrees = radians * Scalar.RadiansToDegrees;

        // Rounding noise just below zero must not read as a full turn.
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
