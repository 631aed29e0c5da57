namespace Anatomo.Foundation;

/// <summary>Lays a line along a circle or a spiral.</summary>
public sealed class PositionCircularLine : Component
{
    /// <summary>The line whose points are set.</summary>
    public LineRenderer? line;

    public int lineVertexCount = 200;

    /// <summary>Degrees: the first point's angle, and what each further point adds.</summary>
    public float startAngle, additiveAngle;

    /// <summary>Point i lies at the radius plus the additive radius times i to the exponent.</summary>
    public float radius = 0.5f, additiveRadius, additiveRadiusExponent = 1f;

    /// <summary>What each further point adds to its position.</summary>
    public Vector3 additivePosition;

    /// <summary>Does not spread the points round the full circle.</summary>
    public bool tightlySpaced;

    /// <summary>Makes the radius wave.</summary>
    public bool warpRadius;

    public float warpRadiusFrequency = 1f, warpRadiusAmplitude = 1f;

    public void positionLine() => line?.SetPoints([.. Enumerable.Range(0, lineVertexCount).Select(positionForIndex)]);

    public Vector3 positionForIndex(int i)
    {
        var angle = startAngle + i * (additiveAngle + (tightlySpaced ? 0f : 360f / lineVertexCount));
        var warp = warpRadius ? warpRadiusAmplitude * MathF.Sin(angle * Scalar.DegreesToRadians * warpRadiusFrequency) : 0f;
        var distance = radius + MathF.Pow(i, additiveRadiusExponent) * additiveRadius + warp;
        return (QVMath.vectorForAngle(angle) * distance).WithZ() + additivePosition * i;
    }
}
