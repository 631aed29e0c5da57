namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>One sounding of a layer. Times are in samples.</summary>
/// <param name="Pitch">Factor on the layer's pitch.</param>
/// <param name="Colour">Factor on its filters' frequencies.</param>
/// <param name="IsDrone">The note fills a loop, and so has neither beginning nor end.</param>
internal readonly record struct Note(SoundLayer Layer, int Start, int Length, float Pitch, float Colour, float Gain, bool IsDrone);

/// <summary>Lays out when, how high and how loud each layer sounds in one take of a recipe.</summary>
internal static class Score
{
    const float DefaultSeconds = 0.25f;

    public static List<Note> Write(SoundRecipe recipe, int take, Random random)
    {
        var spread = recipe.Variants > 1 ? 2f * take / (recipe.Variants - 1) - 1f : 0f;
        var notes = new List<Note>();
        foreach (var layer in recipe.Layers)
            AddLayer(notes, layer, recipe.Loop, spread * recipe.Vary, random);
        return notes;
    }

    static void AddLayer(List<Note> notes, SoundLayer layer, float loop, float transpose, Random random)
    {
        if (loop > 0f && layer is { Length: null, Notes: null, Repeat: 1 })
        {
            var shift = Interval(transpose);
            notes.Add(new Note(layer, Samples(layer.At), Samples(loop), shift, shift, 1f, IsDrone: true));
            return;
        }

        var tune = layer.Notes ?? [new TuneStep(layer.Pitch.First, 1f)];
        var beat = layer.Every ?? (loop > 0f ? loop / (layer.Repeat * tune.Sum(step => step.Beats)) : layer.Length ?? DefaultSeconds);
        var time = layer.At;
        for (var repeat = 0; repeat < layer.Repeat; repeat++)
        {
            foreach (var step in tune)
            {
                var shift = Interval(transpose + repeat * layer.Step + layer.Scatter * (random.NextSingle() * 2f - 1f));
                var late = time > layer.At ? layer.Jitter * beat * (random.NextSingle() - 0.5f) : 0f;
                var gain = MathF.Pow(layer.Fade, repeat) * (1f - 0.6f * layer.Jitter * random.NextSingle());
                var length = Math.Max(2, Samples((layer.Length ?? beat) * step.Beats));
                if (step.Hertz is { } hertz)
                    notes.Add(new Note(layer, Samples(time + late), length, shift * hertz / layer.Pitch.First, shift, gain, false));
                time += beat * step.Beats;
            }
        }
    }

    public static float Interval(float semitones) => MathF.Pow(2f, semitones / 12f);

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Synthesiser.SampleRate));
}
