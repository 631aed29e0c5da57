/*
 * Render walks through the note sample by sample. At every ControlPeriod it moves the flutter,
 * retunes the filters and works out the pitch step; the oscillator's output then goes through
 * Filtered. A drone is rendered a little too long, and JoinEnds blends the surplus into its start.
 * ApplyLevel comes last, because it has to measure the whole wave before scaling it. The
 * oscillator, filters, mouth and flutter carry state from sample to sample, so an instance serves
 * for one Render.
 */
namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>Turns one note into samples: wave, then filters, then envelope.</summary>
internal sealed class NoteRenderer(Note note, Random random)
{
    // Pitch and filters move once in this many samples, which is far too often to hear.
    const int ControlPeriod = 16;
    /// <summary>
    /// Has to be a multiple of ControlPeriod, as Flutter is called only at those samples.
    /// </summary>
    const int FlutterPeriod = ControlPeriod * 50;
    const float ShortestFade = 0.004f;

    readonly SoundLayer layer = note.Layer;
    /// <summary>
    /// Shares its random source with Flutter, so an added or reordered draw changes the noise that
    /// follows.
    /// </summary>
    readonly Oscillator oscillator = new(note.Layer, random);
    readonly float seconds = (float)note.Length / Synthesiser.SampleRate;
    Filter lowpass;
    Filter highpass;
    Filter bandpass;
    Mouth mouth;
    float flutter;
    float flutterGoal;

    public float[] Render()
    {
        var overlap = note.IsDrone ? Math.Min(note.Length / 2, Score.Samples(0.1f)) : 0;
        var samples = new float[note.Length + overlap];
        var tuning = note.IsDrone && layer.IsPitched ? TuningForWholeCycles() : 1f;
        var step = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // Past the end of a drone, progress starts over, so the surplus follows the same sweep
            // as the beginning it is blended with.
            var progress = (float)(i % note.Length) / note.Length;
            if (i % ControlPeriod == 0)
            {
                Flutter(i);
                TuneFilters(progress);
                step = MathF.Min(0.45f, Step(progress) * tuning * Score.Interval(4f * flutter));
            }

            samples[i] = Filtered(oscillator.Next(step, progress));
        }

        if (note.IsDrone)
            samples = JoinEnds(samples, overlap);
        ApplyLevel(samples);
        return samples;
    }

    float Step(float progress)
    {
        var vibrato = Score.Interval(layer.Vibrato.Depth * MathF.Sin(Angle(layer.Vibrato, progress)));
        return layer.Pitch.Frequency(progress) * note.Pitch * vibrato / Synthesiser.SampleRate;
    }

    float Angle(Wobble wobble, float progress)
    {
        var cycles = wobble.Rate * seconds;
        // A drone wobbles a whole number of times, at least once, to end where it began: 2.6
        // cycles become 3.
        return MathF.Tau * progress * (note.IsDrone ? MathF.Max(1f, MathF.Round(cycles)) : cycles);
    }

    // A tone that ends in the phase it began with does not cancel itself where the loop joins.
    float TuningForWholeCycles()
    {
        // Adds up the steps that Render will take, leaving out flutter: 87.6 cycles give a factor
        // of 88 / 87.6, about 1.0046.
        var cycles = 0.0;
        for (var i = 0; i < note.Length; i += ControlPeriod)
            cycles += Step((float)i / note.Length) * Math.Min(ControlPeriod, note.Length - i);
        return (float)(Math.Max(1, Math.Round(cycles)) / cycles);
    }

    void Flutter(int index)
    {
        if (index % FlutterPeriod == 0)
            flutterGoal = layer.Rough * (random.NextSingle() * 2f - 1f);
        // Closes 4% of the gap per call, so about 87% of it in the 50 calls between two goals.
        flutter += 0.04f * (flutterGoal - flutter);
    }

    void TuneFilters(float progress)
    {
        var colour = note.Colour * (layer.IsPitched ? 1f : Score.Interval(8f * flutter));
        if (layer.Lowpass is { } lowSweep)
            lowpass.Tune(lowSweep.Frequency(progress) * colour, layer.Resonance);
        if (layer.Highpass is { } highSweep)
            highpass.Tune(highSweep.Frequency(progress) * colour, resonance: 0.7f);
        if (layer.Bandpass is { } bandSweep)
            bandpass.Tune(bandSweep.Frequency(progress) * colour, layer.Resonance);
        if (layer.Vowels is { } vowels)
            mouth.Shape(vowels, progress, layer.Throat);
    }

    float Filtered(float sample)
    {
        // These tests must match those in TuneFilters: a low-pass or band-pass that was never
        // tuned has a scale of 0 and gives silence.
        if (layer.Vowels is not null)
            sample = mouth.Say(sample);
        if (layer.Bandpass is not null)
            sample = bandpass.Band(sample);
        if (layer.Lowpass is not null)
            sample = lowpass.Low(sample);
        if (layer.Highpass is not null)
            sample = highpass.High(sample);
        return sample * (1f + 0.7f * flutter);
    }

    // What ran past the end fades into the beginning. Equal tones add by level, unrelated noise by power.
    float[] JoinEnds(float[] samples, int overlap)
    {
        for (var i = 0; i < overlap; i++)
        {
            var blend = (float)i / overlap;
            var (rising, falling) = layer.IsPitched ? (blend, 1f - blend) : (MathF.Sqrt(blend), MathF.Sqrt(1f - blend));
            samples[i] = samples[i] * rising + samples[note.Length + i] * falling;
        }

        return samples[..note.Length];
    }

    // Filters take away any amount of energy. Levelling first lets a layer's gain mean what it says.
    void ApplyLevel(float[] samples)
    {
        // The floor keeps a silent wave from dividing by zero.
        var scale = note.Gain * layer.Gain / MathF.Max(Mastering.RootMeanSquare(samples), 1e-6f);
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;
            // Starts at full level and dips to 1 - Depth halfway through each cycle.
            var tremolo = 1f - layer.Tremolo.Depth * 0.5f * (1f - MathF.Cos(Angle(layer.Tremolo, progress)));
            samples[i] *= scale * tremolo * Envelope(progress);
        }
    }

    float Envelope(float progress)
    {
        var drawn = layer.Envelope?.Level(progress);
        if (note.IsDrone)
            return drawn ?? 1f;

        var time = progress * seconds;
        // Attack takes at most 90% of the note, which leaves time to die away: 2 seconds on a
        // 1-second note become 0.9.
        var attack = Math.Clamp(layer.Attack, 1e-4f, MathF.Max(1e-4f, seconds * 0.9f));
        var edges = Ease(time / attack) * Ease((seconds - time) / MathF.Max(layer.Release ?? 0f, ShortestFade));
        if (drawn is not null || layer.Release is not null)
            return edges * (drawn ?? 1f);

        // The exponential alone falls only to about 0.08, so the last factor brings it to 0.
        // Halfway through the decay the level is 0.29 * 0.5, about 0.14.
        var decay = time > attack ? (time - attack) / (seconds - attack) : 0f;
        return edges * MathF.Exp(-2.5f * decay) * (1f - decay);
    }

    static float Ease(float share) => share >= 1f ? 1f : share * share * (3f - 2f * share);
}
