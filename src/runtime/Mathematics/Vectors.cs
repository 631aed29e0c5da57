namespace Anatomo.Runtime.Mathematics;

/// <summary>What System.Numerics lacks for flat scenes. A zero vector never turns into not-a-number here.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v, z);

    public static Vector2 Normalized(this Vector2 v) => v.Length() > Tiny ? v / v.Length() : Vector2.Zero;

    public static Vector3 Normalized(this Vector3 v) => v.Length() > Tiny ? v / v.Length() : Vector3.Zero;

    public static Vector2 Limited(this Vector2 v, float maxLength) => v.Length() > maxLength ? v.Normalized() * maxLength : v;

    public static Vector3 Limited(this Vector3 v, float maxLength) => v.Length() > maxLength ? v.Normalized() * maxLength : v;

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Turned counter-clockwise.</summary>
    public static Vector2 Rotated(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        return new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>Divides axis by axis; an axis divided by zero gives zero.</summary>
    public static Vector3 DividedBy(this Vector3 v, Vector3 by) =>
        new(by.X == 0f ? 0f : v.X / by.X, by.Y == 0f ? 0f : v.Y / by.Y, by.Z == 0f ? 0f : v.Z / by.Z);

    /// <summary>Unlike <see cref="Vector2.Lerp(Vector2, Vector2, float)"/>, stays between the two ends.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Scalar.Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        return lengths < 1e-15f ? 0f : MathF.Acos(Scalar.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * Scalar.RadiansToDegrees;
    }

    /// <summary>The counter-clockwise angle from one direction to another, from -180 to 180 degrees.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Scalar.RadiansToDegrees;

    /// <summary>Blends direction and length apart.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Scalar.Clamp01(t);
        if (from.Length() < Tiny || to.Length() < Tiny)
            return Lerp(from, to, t);

        var turn = Quaternion.Slerp(Quaternion.Identity, Rotations.FromTo(from, to), t);
        return Vector3.Transform(from.Normalized(), turn) * Scalar.Lerp(from.Length(), to.Length(), t);
    }

    /// <summary>One step of a critically damped approach that never overshoots its target.</summary>
    public static Vector3 Approach(
        Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float delta, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        var stiffness = 2f / smoothTime;
        var decay = MathF.Exp(-stiffness * delta);
        var offset = (from - to).Limited(maxSpeed * smoothTime);
        var drift = (velocity + stiffness * offset) * delta;
        var result = from - offset + (offset + drift) * decay;
        velocity = (velocity - stiffness * drift) * decay;
        if (Vector3.Dot(to - from, result - to) <= 0f)
            return result;

        velocity = Vector3.Zero;
        return to;
    }
}
