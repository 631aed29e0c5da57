namespace Anatomo.Closeups.HandWashing;

/// <summary>The draws that hand washing makes over and over.</summary>
static class Chance
{
    public static bool Of(float probability) => Rng.Value < probability;

    /// <summary>1 or -1.</summary>
    public static float Sign() => Rng.Value > 0.5f ? 1f : -1f;
}
