namespace Anatomo.Runtime.Mathematics;

/// <summary>The one random source, so that a seed replays a whole run.</summary>
public static class Rng
{
    const int Steps = 1 << 24;

    static Random? source;

    static Random Source => source ??= new Random();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next(Steps + 1) / (float)Steps;

    public static Vector2 InsideUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Both ends are included and may come in either order.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary><paramref name="to"/> is excluded, unless it equals <paramref name="from"/>.</summary>
    public static int Range(int from, int to) => from <= to ? Source.Next(from, to) : Source.Next(to, from) + 1;

    /// <summary>A value within <paramref name="variance"/> to either side of <paramref name="middle"/>.</summary>
    public static float Around(float middle, float variance) => middle + Range(-variance, variance);

    public static Vector3 Around(Vector3 middle, Vector3 variance) =>
        new(Around(middle.X, variance.X), Around(middle.Y, variance.Y), Around(middle.Z, variance.Z));

    /// <summary>Within the reach on each axis; when uniform, one number within the largest reach for all three.</summary>
    public static Vector3 Offset(Vector3 reach, bool uniform) =>
        uniform ? new(Around(0f, MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z)))) : Around(Vector3.Zero, reach);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
