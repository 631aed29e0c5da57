namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>The last steps that every sound goes through, so that all are equally loud and none clips.</summary>
internal static class Mastering
{
    /// <summary>Seconds that the room's echo adds to a sound.</summary>
    public const float RoomTail = 0.35f;

    // -3.2 dBFS.
    const float Ceiling = 0.69f;
    const float Knee = 0.4f;

    // Level of a sound's loudest moment. Loops go on and on, so they sit lower.
    const float OneShotDecibels = -19f;
    const float LoopDecibels = -23f;
    const float MomentSeconds = 0.15f;

    static readonly int[] EchoDelays = [1051, 1327, 1597, 1889, 2203];

    public static void Finish(float[] samples, SoundRecipe recipe)
    {
        var loops = recipe.Loop > 0f;
        if (recipe.Room > 0f)
            AddRoom(samples, recipe.Room, loops);
        RemoveRumbleAndHiss(samples, loops);
        SetLoudness(samples, (loops ? LoopDecibels : OneShotDecibels) + recipe.Loudness);
        if (!loops)
            FadeOut(samples);
    }

    public static float RootMeanSquare(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    // A loop is run through twice, so that its beginning already carries the echo of its end.
    static void AddRoom(float[] samples, float amount, bool loops)
    {
        var dry = (float[])samples.Clone();
        foreach (var delay in EchoDelays)
        {
            var line = new float[delay];
            var feedback = MathF.Pow(0.01f, delay / (RoomTail * Synthesiser.SampleRate));
            var dulled = 0f;
            for (var i = loops ? -dry.Length : 0; i < dry.Length; i++)
            {
                var slot = (i + dry.Length) % delay;
                dulled += 0.45f * (line[slot] - dulled);
                line[slot] = dry[(i + dry.Length) % dry.Length] + dulled * feedback;
                if (i >= 0)
                    samples[i] += 0.3f * amount * dulled;
            }
        }
    }

    // Filtered noise and the overtones of bells leak far upward, where a child hears much more than a grown-up does.
    static void RemoveRumbleAndHiss(float[] samples, bool loops)
    {
        var rumble = new Filter();
        var hiss = new Filter();
        rumble.Tune(45f, resonance: 0.7f);
        hiss.Tune(4500f, resonance: 0.7f);
        for (var i = 0; loops && i < samples.Length; i++)
            hiss.Low(rumble.High(samples[i]));
        for (var i = 0; i < samples.Length; i++)
            samples[i] = hiss.Low(rumble.High(samples[i]));
    }

    // Peaks are rounded off rather than cut, but a very spiky sound stays quieter instead of being squashed flat.
    static void SetLoudness(float[] samples, float decibels)
    {
        var peak = samples.Max(MathF.Abs);
        if (peak <= 0f)
            return;

        var gain = MathF.Min(Decibels.ToGain(decibels) / LoudestMoment(samples), 1.5f * Ceiling / peak);
        for (var i = 0; i < samples.Length; i++)
        {
            var size = MathF.Abs(samples[i]) * gain;
            if (size > Knee)
                size = Knee + (Ceiling - Knee) * MathF.Tanh((size - Knee) / (Ceiling - Knee));
            samples[i] = MathF.CopySign(size, samples[i]);
        }
    }

    // Weighted roughly as the ear does: bass counts for less, and treble for more.
    static float LoudestMoment(float[] samples)
    {
        var bass = new Filter();
        var treble = new Filter();
        bass.Tune(110f, resonance: 0.5f);
        treble.Tune(1800f, resonance: 0.5f);
        var heard = Array.ConvertAll(samples, sample => 0.3f * sample + 0.7f * bass.High(sample) + 0.8f * treble.High(sample));

        var window = Score.Samples(MomentSeconds);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i >= window ? heard[i - window] * heard[i - window] : 0f);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / window);
    }

    static void FadeOut(float[] samples)
    {
        var length = Math.Min(samples.Length, Score.Samples(0.004f));
        for (var i = 0; i < length; i++)
            samples[^(i + 1)] *= (float)i / length;
    }
}
