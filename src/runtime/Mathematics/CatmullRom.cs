namespace Anatomo.Runtime.Mathematics;

public static class CatmullRom
{
    /// <summary>The uniform curve from <paramref name="b"/> (u = 0) to <paramref name="c"/> (u = 1), steered by their neighbours.</summary>
    public static Vector3 Evaluate(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u) =>
        0.5f * (2f * b + (c - a) * u + (2f * a - 5f * b + 4f * c - d) * (u * u) + (3f * (b - c) + d - a) * (u * u * u));
}
