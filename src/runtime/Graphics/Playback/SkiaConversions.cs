using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>Between the runtime's value types and Skia's. A rectangle's "top" is its least y, whichever way y points.</summary>
static class SkiaConversions
{
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKColor ToSkia(this Color32 color) => new(color.R, color.G, color.B, color.A);

    public static SKColor ToSkia(this Color color) => ((Color32)color).ToSkia();

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height).Standardized;

    public static SKRect ToSkia(this Bounds bounds) => new(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y);

    public static Rect ToRect(this SKRect rect) => new(rect.Left, rect.Top, rect.Width, rect.Height);

    public static Bounds ToBounds(this SKRect rect) => new(new Vector3(rect.MidX, rect.MidY, 0), new Vector3(rect.Width, rect.Height, 0));

    /// <summary>False when either holds a value that is not a number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Overlaps(this in SKRect a, in SKRect b) =>
        a.Top < b.Bottom && b.Top < a.Bottom && a.Left < b.Right && b.Left < a.Right;

    /// <summary>The upright rectangle around a transformed one.</summary>
    public static SKRect Through(this in SKRect rect, in Matrix3x2 m)
    {
        var center = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), m);
        var x = (MathF.Abs(m.M11) * rect.Width + MathF.Abs(m.M21) * rect.Height) / 2;
        var y = (MathF.Abs(m.M12) * rect.Width + MathF.Abs(m.M22) * rect.Height) / 2;
        return new SKRect(center.X - x, center.Y - y, center.X + x, center.Y + y);
    }
}
