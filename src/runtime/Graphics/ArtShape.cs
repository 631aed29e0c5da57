using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

/// <summary>One solid fill of a piece of art: an index into its outlines, a colour, and an index into its clips.</summary>
readonly record struct ArtShape(int Outline, Color32 Color, int Clip);

/// <summary>An outline that shapes are cut to, itself inside the clip numbered <paramref name="Parent"/>.</summary>
readonly record struct ArtClip(int Outline, int Parent)
{
    public const int None = -1;
}

/// <summary>A native path that somebody else keeps alive, with its bounds at hand for culling.</summary>
readonly record struct Outline(nint Path, SKRect Bounds);
