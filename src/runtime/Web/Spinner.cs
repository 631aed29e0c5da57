/*
 * Draws a ring of dots whose opacity is worked out from the clock at each draw, with no state kept
 * between frames.
 */
namespace Anatomo.Runtime.Web;

/// <summary>A ring of dots with a dark one running round it.</summary>
sealed class Spinner : Graphic
{
    const int Dots = 10;
    const float Radius = 36f;
    const float DotRadius = 7f;

    protected override void Draw(DisplayList list, Rect area, in Matrix3x2 matrix, Color color)
    {
        for (var i = 0; i < Dots; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Dots);
            // With the clock at 0.3, dot 3 has age 0 and is strongest, dot 2 has 0.1 and dot 4 has
            // 0.9.
            var age = (Clock.RealNow + 1f - (float)i / Dots) % 1f;
            list.FillCircle(area.Center + new Vector2(sin, cos) * Radius, DotRadius, matrix, color.WithAlpha(color.A * (1f - age)));
        }
    }
}
