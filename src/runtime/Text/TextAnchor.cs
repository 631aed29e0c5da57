namespace Anatomo.Runtime.Text;

/// <summary>One of the nine places in a box.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class TextAnchors
{
    /// <summary>The place as a fraction of the box: (0, 0) lower left, (1, 1) upper right.</summary>
    public static Vector2 Fraction(this TextAnchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
