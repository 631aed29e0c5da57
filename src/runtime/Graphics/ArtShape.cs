using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

/// <summary>One solid fill of a piece of art: an index into its outlines, a colour, and an index into its clips.</summary>
readonly record struct ArtShape(int Outline, Color32 Color, int Clip);

/// <summary>An outline that shapes are cut to, itself inside the clip numbered <paramref name="Parent"/>.</summary>
readonly record struct ArtClip(int Outline, int Parent)
{
    public const int None = -1;
}

/// <summary>A native path that somebody else keeps alive. The outlines of art also carry their geometry, for the scanline filler.</summary>
readonly record struct Outline(nint Path, SKRect Bounds)
{
    /// <summary>The corners of polygons or, when curved, each contour's start followed by three points for every cubic curve.</summary>
    public ReadOnlyMemory<Vector2> Points { get; init; }

    /// <summary>Where in the points each contour ends.</summary>
    public int[] ContourEnds { get; init; } = [];

    /// <summary>The box around each contour, where it is known.</summary>
    public SKRect[]? ContourBounds { get; init; }

    public bool IsCurved { get; init; }
    public bool IsEvenOdd { get; init; }
}
