namespace Anatomo.Foundation;

/// <summary>Equality that forgives what rounding, or a trip through a text, does to a float.</summary>
static class Nearly
{
    const float SquaredTolerance = 1e-5f * 1e-5f;

    public static bool Equal(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SquaredTolerance;

    public static bool Equal(Color a, Color b) =>
        new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A).LengthSquared() < SquaredTolerance;
}
