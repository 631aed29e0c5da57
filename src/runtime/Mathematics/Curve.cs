namespace Anatomo.Runtime.Mathematics;

public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>A value over time, cubic between its keys. An empty curve is 0 everywhere.</summary>
public sealed class Curve
{
    public CurveKey[] Keys = [];

    /// <summary>Repeats beyond its ends instead of holding their values.</summary>
    public bool Loops;

    public static Curve Linear(float time0, float value0, float time1, float value1) => Through([new(time0, value0), new(time1, value1)]);

    /// <summary>Flat at every key.</summary>
    public static Curve Eased(params Vector2[] points) => new() { Keys = [.. points.Select(p => new CurveKey(p.X, p.Y))] };

    /// <summary>Straight from point to point, each a time and a value.</summary>
    public static Curve Through(params Vector2[] points)
    {
        return new() { Keys = [.. points.Select((p, i) => new CurveKey(p.X, p.Y, Slope(i - 1), Slope(i)))] };

        float Slope(int i) => i < 0 || i + 1 >= points.Length || points[i + 1].X == points[i].X
            ? 0f
            : (points[i + 1].Y - points[i].Y) / (points[i + 1].X - points[i].X);
    }

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0f;
        if (Loops)
            time = Keys[0].Time + Scalar.Wrap(time - Keys[0].Time, Keys[^1].Time - Keys[0].Time);
        if (time <= Keys[0].Time)
            return Keys[0].Value;

        for (var i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].Time)
                return Hermite(Keys[i - 1], Keys[i], time);
        }
        return Keys[^1].Value;
    }

    static float Hermite(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var u = 1f - t;
        return Scalar.SmoothStep(from.Value, to.Value, t) + span * t * u * (u * from.OutSlope - t * to.InSlope);
    }
}
