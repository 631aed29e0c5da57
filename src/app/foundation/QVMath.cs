namespace Anatomo.Foundation;

/// <summary>Angles, 2D vector algebra and integer helpers. Angles are in degrees unless a member says otherwise.</summary>
public static partial class QVMath
{
    /// <summary>The signed turn from start to target. Only the start is wrapped, so a far target keeps its extra turns.</summary>
    public static float smallestAngle(float startAngle, float targetAngle)
    {
        var turn = targetAngle - (startAngle > 0f ? Scalar.Wrap(startAngle, 360f) : -Scalar.Wrap(-startAngle, 360f));
        if (turn > 180f)
            turn -= 360f;
        if (turn < -180f)
            turn += 360f;
        return turn;
    }

    public static float biggestAngle(float startAngle, float targetAngle) => 360f - smallestAngle(startAngle, targetAngle);

    /// <summary>One frame's step towards the target, never past it.</summary>
    public static float dampenAngleTowards(float startAngle, float targetAngle, float dt, float speed) =>
        startAngle + MathF.Min(dt * speed, 1f) * smallestAngle(startAngle, targetAngle);

    /// <summary>Keeps an angle within <paramref name="spanLimit"/> to either side of <paramref name="center"/>.</summary>
    public static float clampAngle(float angle, float center, float spanLimit)
    {
        var toCenter = smallestAngle(angle, center);
        if (toCenter > spanLimit)
            return center - spanLimit;
        return toCenter < -spanLimit ? center + spanLimit : angle;
    }

    /// <summary>Wraps a value into the range from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public static float normalizeAngle(float value, float start, float end) => start + Scalar.Wrap(value - start, end - start);

    /// <summary>From -180 to 180.</summary>
    public static float angleOfVector(Vector2 v) => MathF.Atan2(v.Y, v.X) * Scalar.RadiansToDegrees;

    public static float angleOfVector(Vector3 v) => angleOfVector(v.AsVector2());

    public static Vector2 vectorForAngle(float a) => new(MathF.Cos(a * Scalar.DegreesToRadians), MathF.Sin(a * Scalar.DegreesToRadians));

    /// <summary>The direction of the step from one point to the other.</summary>
    public static float angleBetweenVectors(Vector2 src, Vector2 dest) => angleOfVector(dest - src);

    public static float angleBetweenVectors(Vector3 src, Vector3 dest) => angleOfVector(dest - src);

    public static float angleBetweenObjects(SceneObject one, SceneObject two) =>
        angleBetweenVectors(one.Transform.Position, two.Transform.Position);

    /// <summary>A cubic that meets the arc cosine at -1, 0 and 1; in radians.</summary>
    public static float fastAcos(float x) => 1.5707964f - 0.87266463f * x - 0.6981317f * x * x * x;

    public static Vector2 vectorPerp(Vector2 v) => new(-v.Y, v.X);

    public static float vectorCross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float vectorDot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Turns <paramref name="a"/> by the angle of <paramref name="b"/> and scales it by that vector's length.</summary>
    public static Vector2 vectorRotate(Vector2 a, Vector2 b) => new(a.X * b.X - a.Y * b.Y, a.X * b.Y + a.Y * b.X);

    public static Vector2 vectorUnrotate(Vector2 a, Vector2 b) => new(a.X * b.X + a.Y * b.Y, a.Y * b.X - a.X * b.Y);

    public static Vector2 multiplyComponents(Vector2 a, Vector2 b) => a * b;

    public static Vector3 multiplyComponents(Vector3 a, Vector3 b) => a * b;

    public static Vector2 divideComponents(Vector2 v, Vector2 divisor) => v / divisor;

    public static Vector3 divideComponents(Vector3 v, Vector3 divisor) => v / divisor;

    public static int gcd(int a, int b)
    {
        while (a != 0)
            (a, b) = (b % a, a);
        return b;
    }

    public static int lcm(int a, int b) => a == 0 && b == 0 ? 0 : unchecked(a * b) / gcd(a, b);

    /// <summary>A sawtooth: it climbs from 0 to 1 twice as <paramref name="t"/> goes from 0 to 1.</summary>
    public static float triangleWave(float t) => t < 0.5f ? 2f * t : 2f * (t - 0.5f);
}
