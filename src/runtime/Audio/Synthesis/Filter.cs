/*
 * Splits a signal into its low, band or high part, one sample per call; Tune must come first, and
 * each output call advances the two memories, which retuning leaves alone.
 */
namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable however fast it is swept.</summary>
internal struct Filter
{
    float slope;
    float damping;
    float scale;
    float bandMemory;
    float lowMemory;

    public void Tune(float hertz, float resonance)
    {
        // The upper limit keeps the tangent finite, as it has a pole at half the sample rate.
        slope = MathF.Tan(MathF.PI * Math.Clamp(hertz / Synthesiser.SampleRate, 0.0002f, 0.45f));
        damping = 1f / resonance;
        scale = 1f / (1f + slope * (slope + damping));
    }

    public float Low(float input) => Step(input).Low;

    /// <summary>
    /// Damping cancels the resonant peak, so the gain at the tuned frequency is 1.
    /// </summary>
    public float Band(float input) => Step(input).Band * damping;

    public float High(float input)
    {
        var (low, band) = Step(input);
        return input - damping * band - low;
    }

    (float Low, float Band) Step(float input)
    {
        var band = scale * (bandMemory + slope * (input - lowMemory));
        var low = lowMemory + slope * band;
        bandMemory = 2f * band - bandMemory;
        lowMemory = 2f * low - lowMemory;
        return (low, band);
    }
}
