/*
 * Blends pseudo-random slopes at the four corners of a unit cell into a value that repeats for the
 * same coordinates.
 */
namespace Anatomo.Runtime.Mathematics;

public static class Noise
{
    /// <summary>Smooth gradient noise from 0 to 1; it is 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        var (column, row) = (Scalar.FloorToInt(x), Scalar.FloorToInt(y));
        var (u, v) = (Fade(x - column), Fade(y - row));
        var below = Scalar.Lerp(Corner(column, row), Corner(column + 1, row), u);
        var above = Scalar.Lerp(Corner(column, row + 1), Corner(column + 1, row + 1), u);
        // The blend reaches about 0.7071 either way, and 0.7071 * 0.7071 is 0.5, which fills 0 to
        // 1.
        return 0.5f + Scalar.Lerp(below, above, v) * 0.7071f;

        float Corner(int i, int j)
        {
            var hash = unchecked((uint)(i * 374761393 + j * 668265263));
            hash = unchecked((hash ^ (hash >> 13)) * 1274126177);
            return Vector2.Dot(Vector2.UnitX.Rotated((hash >> 16) % 360), new(x - i, y - j));
        }
    }

    /// <summary>
    /// The slope is 0 at both 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
