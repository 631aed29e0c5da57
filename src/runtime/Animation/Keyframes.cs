namespace Anatomo.Runtime.Animation;

/// <summary>Keys that drive some of an animator's channels, <paramref name="Lag"/> seconds behind their clip.</summary>
sealed record Track(Keyframes Keys, int[] Channels, float Lag = 0f);

/// <summary>How a value gets from key to key: smoothly (the default), in steps, or by an ease.</summary>
readonly record struct Interpolation(Ease? Ease = null, bool Steps = false);

/// <summary>Values over time, of up to four numbers each. The first and the last hold beyond their times.</summary>
sealed class Keyframes
{
    readonly float[] times;
    readonly Vector4[] values;
    readonly Vector4[] slopes;
    readonly Interpolation interpolation;

    /// <param name="loops">The keys are played round and round, so a motion that ends as it begins need not stop there.</param>
    public Keyframes(float[] times, Vector4[] values, Interpolation interpolation, bool loops)
    {
        this.times = times;
        this.values = values;
        this.interpolation = interpolation;
        slopes = new Vector4[times.Length];
        for (var i = 1; i < times.Length - 1; i++)
            slopes[i] = SlopeBetween(Secant(i - 1), Secant(i));
        if (loops && times.Length > 2 && values[0] == values[^1])
            slopes[0] = slopes[^1] = SlopeBetween(Secant(times.Length - 2), Secant(0));
    }

    public Vector4 At(float time)
    {
        if (time <= times[0])
            return values[0];

        for (var i = 1; i < times.Length; i++)
        {
            if (time < times[i])
                return Between(i - 1, i, time);
        }
        return values[^1];
    }

    /// <summary>The harmonic mean, and flat where the motion turns: a curve with such slopes never overshoots its keys.</summary>
    static Vector4 SlopeBetween(Vector4 before, Vector4 after)
    {
        var slope = Vector4.Zero;
        for (var axis = 0; axis < 4; axis++)
        {
            if (before[axis] * after[axis] > 0f)
                slope[axis] = 2f * before[axis] * after[axis] / (before[axis] + after[axis]);
        }
        return slope;
    }

    Vector4 Secant(int i) => (values[i + 1] - values[i]) / (times[i + 1] - times[i]);

    Vector4 Between(int from, int to, float time)
    {
        var span = times[to] - times[from];
        var t = (time - times[from]) / span;
        if (interpolation.Steps)
            return values[from];
        if (interpolation.Ease is { } ease)
            return Vector4.Lerp(values[from], values[to], ease.Evaluate(t));

        var u = 1f - t;
        return Vector4.Lerp(values[from], values[to], t * t * (3f - 2f * t)) + span * t * u * (u * slopes[from] - t * slopes[to]);
    }
}
