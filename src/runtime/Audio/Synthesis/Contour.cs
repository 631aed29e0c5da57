namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>A value that glides through evenly spaced points while a note lasts.</summary>
public sealed class Contour(float[] points)
{
    public float First => points[0];

    /// <summary>The value at a progress of 0 to 1, moving in straight lines.</summary>
    public float Level(float progress)
    {
        var (from, to, blend) = Segment(points, progress);
        return float.Lerp(from, to, blend);
    }

    /// <summary>The value at a progress of 0 to 1, moving by equal musical intervals.</summary>
    public float Frequency(float progress)
    {
        var (from, to, blend) = Segment(points, progress);
        return from == to ? from : from * MathF.Pow(to / from, blend);
    }

    internal static (T From, T To, float Blend) Segment<T>(T[] points, float progress)
    {
        var position = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
        var index = (int)position;
        return (points[index], points[Math.Min(index + 1, points.Length - 1)], position - index);
    }
}
