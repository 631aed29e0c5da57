namespace Anatomo.Body.Senses;

/// <summary>
/// The course that a wave's middle runs along, given as (distance along the line, height) in the line's own units, in order of
/// distance: the course eases from each to the next, and runs level before the first and after the last. With none it is
/// straight.
/// </summary>
public static class WaveCourse
{
    public static float HeightAt(Vector2[] bend, float along)
    {
        if (bend.Length == 0)
            return 0f;
        var next = Array.FindIndex(bend, point => point.X >= along);
        if (next <= 0)
            return next == 0 ? bend[0].Y : bend[^1].Y;
        var (from, to) = (bend[next - 1], bend[next]);
        var t = (along - from.X) / MathF.Max(to.X - from.X, 1e-4f);
        return from.Y + (to.Y - from.Y) * t * t * (3 - 2 * t);
    }
}
