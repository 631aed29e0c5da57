namespace Anatomo.Foundation;

/// <summary>A value that eases toward a destination which itself relaxes back to rest. Update it once a frame.</summary>
public sealed class ThresholdFloat(float start, float towardsRatio, float reduceBy)
{
    public float current = start, start = start, destination = start;

    /// <summary>The share of each gap that one update closes.</summary>
    public float towardsRatio = towardsRatio, reduceBy = reduceBy;

    public float update()
    {
        current += (destination - current) * towardsRatio;
        destination += (start - destination) * reduceBy;
        return current;
    }
}
