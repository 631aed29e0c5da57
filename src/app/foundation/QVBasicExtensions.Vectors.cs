/*
 * Replaces, shifts and scales vector components, and blends, compares and remaps numbers. Vectors
 * are values, so a result is lost unless the caller assigns it, as the transform setters do. The
 * Subtract methods call the Add ones with the sign turned, and those call the Set ones, so a
 * change to SetX also reaches AddX and SubtractX. Angles and perpendiculars come from QVMath.
 * Variance draws from the shared Rng and gives a new result at each call.
 */
namespace Anatomo.Foundation;

// Vectors and numbers. The vector operations return a changed copy.
public static partial class QVBasicExtensions
{
    public static Vector2 SetX(this Vector2 v, float setTo) => v with { X = setTo };

    public static Vector2 SetY(this Vector2 v, float setTo) => v with { Y = setTo };

    public static Vector3 SetX(this Vector3 v, float setTo) => v with { X = setTo };

    public static Vector3 SetY(this Vector3 v, float setTo) => v with { Y = setTo };

    public static Vector3 SetZ(this Vector3 v, float setTo) => v with { Z = setTo };

    /// <summary>
    /// Takes x and y from the argument and keeps z, which is what lets flat positions be applied
    /// without losing depth.
    /// </summary>
    public static Vector3 SetXY(this Vector3 v, Vector2 setTo) => new(setTo, v.Z);

    public static Vector2 AddX(this Vector2 v, float value) => v.SetX(v.X + value);

    public static Vector2 AddY(this Vector2 v, float value) => v.SetY(v.Y + value);

    public static Vector3 AddX(this Vector3 v, float value) => v.SetX(v.X + value);

    public static Vector3 AddY(this Vector3 v, float value) => v.SetY(v.Y + value);

    public static Vector3 AddZ(this Vector3 v, float value) => v.SetZ(v.Z + value);

    public static Vector2 SubtractX(this Vector2 v, float value) => v.AddX(-value);

    public static Vector3 SubtractX(this Vector3 v, float value) => v.AddX(-value);

    public static Vector3 SubtractY(this Vector3 v, float value) => v.AddY(-value);

    public static Vector3 SubtractZ(this Vector3 v, float value) => v.AddZ(-value);

    /// <summary>
    /// The reciprocal of each component, not a reversed direction: (2, 4) becomes (0.5, 0.25). A
    /// zero component gives infinity.
    /// </summary>
    public static Vector2 Inverse(this Vector2 v) => Vector2.One / v;

    public static Vector3 Inverse(this Vector3 v) => Vector3.One / v;

    public static Vector2 Absolute(this Vector2 v) => Vector2.Abs(v);

    public static Vector3 Absolute(this Vector3 v) => Vector3.Abs(v);

    /// <summary>A quarter turn counter-clockwise.</summary>
    public static Vector2 perp(this Vector2 input) => QVMath.vectorPerp(input);

    public static float Squared(this float number) => number * number;

    /// <summary>
    /// t is not limited to 0..1: from 10 to 20, 1.5 gives 25 and -0.5 gives 5.
    /// </summary>
    public static float UnconstrainedLerp(this float from, float to, float t) => from + (to - from) * t;

    public static Vector2 UnconstrainedLerp(this Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector3 UnconstrainedLerp(this Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Width over height for a size. A zero height gives infinity, or NaN when the width is zero
    /// too.
    /// </summary>
    public static float Aspect(this Vector2 v) => v.X / v.Y;

    public static Vector2 AngleToVector(this float angleInDegrees) => QVMath.vectorForAngle(angleInDegrees);

    /// <summary>The direction in degrees, from 0 up to 360.</summary>
    public static float Angle(this Vector2 v) => (QVMath.angleOfVector(v) + 720f) % 360f;

    /// <summary>Each component scaled by its own random factor between -1 and 1.</summary>
    public static Vector3 Variance(this Vector3 v) => v * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));

    /// <summary>The dot product, whatever the name says; the cross product is <see cref="QVMath.vectorCross"/>.</summary>
    public static float Cross(this Vector2 a, Vector2 b) => Vector2.Dot(a, b);

    public static bool Approximately(this float a, float b) => Scalar.Approximately(a, b);

    /// <summary>Maps the range from1..to1 onto from2..to2. Either range may run downwards; an empty first range gives from2.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2, bool clamp = false)
    {
        // An empty first range would divide by zero below.
        if (to1 - from1 == 0f)
            return from2;
        // The share of the first range is applied to the second: 5 in 0..10 is 0.5, which in
        // 100..200 gives 150. A second range that runs downwards has a negative length, so 2.5 in
        // 0..10 onto 1..0 gives 0.75.
        var mapped = (value - from1) / (to1 - from1) * (to2 - from2) + from2;
        // The limits are put in order because the second range may run downwards: 12 in 0..10 onto
        // 1..0 maps to -0.2 and is clamped to 0.
        return clamp ? Scalar.Clamp(mapped, MathF.Min(from2, to2), MathF.Max(from2, to2)) : mapped;
    }
}
