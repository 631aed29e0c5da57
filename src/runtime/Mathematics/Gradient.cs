/*
 * Keeps colour and alpha in separate key lists, which Evaluate looks up independently and joins
 * into one colour. The keys must be sorted by time, because each lookup stops at the first key
 * that is not before the given time.
 */
namespace Anatomo.Runtime.Mathematics;

public record struct ColorKey(Color Color, float Time);

public record struct AlphaKey(float Alpha, float Time);

/// <summary>A colour over a time from 0 to 1. Keys are in order of time.</summary>
public sealed class Gradient
{
    public ColorKey[] ColorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    public AlphaKey[] AlphaKeys = [new(1f, 0f), new(1f, 1f)];

    /// <summary>Spreads the colours evenly.</summary>
    public static Gradient Of(params Color[] colors)
    {
        // A single colour is doubled, since one stop would get the time 0 / 0; three colours land
        // at 0, 0.5 and 1.
        Color[] stops = colors.Length == 1 ? [colors[0], colors[0]] : colors;
        return Of(stops.Select((color, i) => new ColorKey(color, i / (stops.Length - 1f))));
    }

    /// <summary>Takes the alpha keys from the colours.</summary>
    public static Gradient Of(IEnumerable<ColorKey> stops) => new()
    {
        ColorKeys = [.. stops.Select(stop => stop with { Color = stop.Color.WithAlpha(1f) })],
        AlphaKeys = [.. stops.Select(stop => new AlphaKey(stop.Color.A, stop.Time))],
    };

    public Color Evaluate(float time) => ColorAt(time).WithAlpha(AlphaAt(time));

    Color ColorAt(float time)
    {
        for (var i = 0; i < ColorKeys.Length; i++)
        {
            // At i = 0 both ends are the first key, so earlier times hold its colour. Two keys at
            // the same time make a hard step, with later times starting from the second.
            var (from, to) = (ColorKeys[Math.Max(i - 1, 0)], ColorKeys[i]);
            if (time <= to.Time)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Time, to.Time, time));
        }
        return ColorKeys.Length == 0 ? Color.White : ColorKeys[^1].Color;
    }

    float AlphaAt(float time)
    {
        for (var i = 0; i < AlphaKeys.Length; i++)
        {
            var (from, to) = (AlphaKeys[Math.Max(i - 1, 0)], AlphaKeys[i]);
            if (time <= to.Time)
                return Scalar.Lerp(from.Alpha, to.Alpha, Scalar.InverseLerp(from.Time, to.Time, time));
        }
        return AlphaKeys.Length == 0 ? 1f : AlphaKeys[^1].Alpha;
    }
}
