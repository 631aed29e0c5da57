namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>Produces a layer's raw wave, one sample at a time.</summary>
internal sealed class Oscillator(SoundLayer layer, Random random)
{
    double cycles;
    float slow;
    float medium;
    float fast;

    /// <param name="step">Cycles per sample.</param>
    /// <param name="progress">How much of the note has passed, 0 to 1.</param>
    public float Next(float step, float progress)
    {
        cycles += step;
        var phase = (float)(cycles - Math.Floor(cycles));
        var sample = layer.Wave switch
        {
            Wave.Sine => layer.Harmonics is { } harmonics ? Harmonics(harmonics, step) : Partial(1, step),
            Wave.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1f, step),
            Wave.Voice => Voice(phase, step),
            Wave.Bell => Bell(step, progress),
            Wave.Noise => White(),
            Wave.Pink => Pink(),
            Wave.Brown => slow = 0.985f * slow + 0.15f * White(),
            _ => Crackle(step),
        };
        return layer.Breath > 0f ? float.Lerp(sample, White(), layer.Breath) : sample;
    }

    float White() => random.NextSingle() * 2f - 1f;

    float Partial(double ratio, float step) => ratio * step < 0.45 ? (float)Math.Sin(Math.Tau * cycles * ratio) : 0f;

    float Harmonics(float[] strengths, float step)
    {
        var sum = 0f;
        for (var i = 0; i < strengths.Length; i++)
            sum += strengths[i] * Partial(i + 1, step);
        return sum;
    }

    float Bell(float step, float progress)
    {
        var ring = MathF.Exp(-5f * progress);
        return Partial(1, step) + 0.45f * ring * Partial(2.76, step) + 0.25f * ring * ring * Partial(5.4, step);
    }

    // The jump is rounded over one sample to each side, or its overtones would fold back as a whistle.
    static float Saw(float phase, float step)
    {
        var ramp = 2f * phase - 1f;
        if (phase < step)
            return ramp + Square(1f - phase / step);
        return phase > 1f - step ? ramp - Square(1f - (1f - phase) / step) : ramp;
    }

    static float Square(float value) => value * value;

    // Vocal folds never close twice with quite the same force, and a rough voice much less so.
    float Voice(float phase, float step)
    {
        if (phase < step)
            medium = White() * (0.05f + 0.7f * layer.Rough);
        fast += 0.35f * (Saw(phase, step) * (1f + medium) - fast);
        return fast;
    }

    // Three low-passed copies of white noise add up to a slope of about 3 dB an octave.
    float Pink()
    {
        var white = White();
        slow += 0.004f * (white - slow);
        medium += 0.04f * (white - medium);
        fast += 0.4f * (white - fast);
        return 6f * slow + 1.9f * medium + 0.6f * fast;
    }

    float Crackle(float step)
    {
        fast *= 0.96f;
        if (random.NextSingle() < step)
            fast = 0.5f + 0.5f * random.NextSingle();
        if (fast < 1e-5f)
            fast = 0f;
        return fast * White();
    }
}
