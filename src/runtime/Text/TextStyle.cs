namespace Anatomo.Runtime.Text;

/// <summary>How the characters of a string are ordered.</summary>
public enum TextOrder
{
    /// <summary>As translations deliver it; see <see cref="PreparedText"/>.</summary>
    Prepared,

    /// <summary>As typed; each paragraph runs in the direction of its first letter.</summary>
    Natural,

    /// <summary>As typed, in right-to-left paragraphs.</summary>
    RightToLeft,
}

/// <summary>Everything besides the string that decides where glyphs go.</summary>
public readonly record struct TextStyle(Font? Font, float Size)
{
    public bool Bold { get; init; }

    public TextOrder Order { get; init; }

    /// <summary>Where shorter lines sit beside the longest: 0 left, 0.5 centre, 1 right.</summary>
    public float Alignment { get; init; }

    public float LineSpacing { get; init; } = 1;

    public float WrapWidth { get; init; } = float.PositiveInfinity;
}
