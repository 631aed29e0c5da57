/*
 * Turns the data of one sound into a SoundRecipe. Read takes the settings of the whole sound and
 * passes each layer to ReadLayer, which offers every key to TryReadTone and then to TryReadTiming;
 * a key that both refuse is an error. The small readers below them convert and check each value on
 * the spot, and raise errors through the node at fault. Score and NoteRenderer divide by some of
 * these values and index into the lists, so the limits here also protect the arithmetic there.
 */
using System.Text.RegularExpressions;

namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>Reads a recipe from a sound file, refusing whatever is unknown or out of range.</summary>
public static partial class RecipeReader
{
    /// <summary>
    /// Limits each value by itself, not the whole sound: repeats and tunes can add up to more.
    /// </summary>
    const float LongestSeconds = 30f;
    const float HighestHertz = 20000f;

    /// <summary>A sound is a list of layers, or a map that has one.</summary>
    public static SoundRecipe Read(string name, DataNode node)
    {
        var recipe = new SoundRecipe(name);
        if (node.IsMap)
        {
            node.Allow("layers", "variants", "vary", "loop", "loudness", "room");
            // Without their keys, variants and vary keep the defaults of SoundRecipe.
            recipe.Variants = node["variants"] is { } variants ? Count(variants, 8) : recipe.Variants;
            recipe.Vary = node["vary"] is { } vary ? Number(vary, 0f, 12f) : recipe.Vary;
            // Zero means a sound that ends. It comes only from leaving the key out, since a
            // written loop must be at least 0.05.
            recipe.Loop = node["loop"] is { } loop ? Number(loop, 0.05f, LongestSeconds) : 0f;
            recipe.Loudness = node["loudness"] is { } loudness ? Number(loudness, -30f, 6f) : 0f;
            recipe.Room = node["room"] is { } room ? Number(room, 0f, 1f) : 0f;
        }

        // A map at the top is read as the sound's settings, so a lone layer has to stand in a list
        // or under "layers".
        recipe.Layers.AddRange((node.IsMap ? node.Require("layers") : node).OneOrMany.Select(ReadLayer));
        return recipe.Layers.Count > 0 ? recipe : throw node.Error($"The sound \"{name}\" has no layers.");
    }

    static SoundLayer ReadLayer(DataNode node)
    {
        if (!node.IsMap)
            throw node.Error("Expected a layer such as { wave: sine, pitch: 440, length: 0.2 }.");

        var layer = new SoundLayer();
        foreach (var (key, value) in node.Entries)
        {
            if (!TryReadTone(layer, key, value) && !TryReadTiming(layer, key, value))
                throw value.Error($"A layer has no \"{key}\"; docs/sound.md lists what it has.");
        }

        return layer;
    }

    /// <summary>
    /// False means only that the key is unknown here, and the layer is then unchanged. A known key
    /// with a bad value throws instead.
    /// </summary>
    static bool TryReadTone(SoundLayer layer, string key, DataNode value)
    {
        switch (key)
        {
            case "wave": layer.Wave = Choice<Wave>(value); break;
            case "pitch": layer.Pitch = Sweep(value); break;
            case "harmonics": layer.Harmonics = Many(value, item => Number(item, 0f, 10f)); break;
            // Filter sweeps are read like pitch, so they take note names as well as hertz.
            case "lowpass": layer.Lowpass = Sweep(value); break;
            case "highpass": layer.Highpass = Sweep(value); break;
            case "bandpass": layer.Bandpass = Sweep(value); break;
            // Filter.Tune divides by the resonance, so it must stay above zero.
            case "resonance": layer.Resonance = Number(value, 0.3f, 100f); break;
            case "vowel": layer.Vowels = Many(value, Choice<Vowel>); break;
            case "throat": layer.Throat = Number(value, 0.3f, 3f); break;
            case "vibrato": layer.Vibrato = ReadWobble(value, deepest: 24f); break;
            // A depth above 1 would push the level below zero and flip the wave.
            case "tremolo": layer.Tremolo = ReadWobble(value, deepest: 1f); break;
            case "rough": layer.Rough = Number(value, 0f, 1f); break;
            case "breath": layer.Breath = Number(value, 0f, 1f); break;
            case "gain": layer.Gain = Number(value, 0f, 100f); break;
            default: return false;
        }

        return true;
    }

    static bool TryReadTiming(SoundLayer layer, string key, DataNode value)
    {
        switch (key)
        {
            case "at": layer.At = Number(value, 0f, LongestSeconds); break;
            case "length": layer.Length = Number(value, 0.001f, LongestSeconds); break;
            case "attack": layer.Attack = Number(value, 0f, LongestSeconds); break;
            case "release": layer.Release = Number(value, 0f, LongestSeconds); break;
            // The points are spread evenly over the note: 0, 1, 0 gives a level of 0.5 a quarter
            // of the way through.
            case "envelope": layer.Envelope = new Contour(Many(value, item => Number(item, 0f, 10f))); break;
            case "repeat": layer.Repeat = Count(value, 500); break;
            case "every": layer.Every = Number(value, 0.001f, LongestSeconds); break;
            case "jitter": layer.Jitter = Number(value, 0f, 1f); break;
            case "scatter": layer.Scatter = Number(value, 0f, 36f); break;
            case "step": layer.Step = Number(value, -24f, 24f); break;
            // Score raises this to the number of the repeat: 0.5 gives 1, 0.5, 0.25, and a value
            // above 1 grows louder.
            case "fade": layer.Fade = Number(value, 0f, 2f); break;
            case "notes": layer.Notes = ReadTune(value); break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// "C4 E4 - G4*2" becomes four steps of 1, 1, 1 and 2 beats. The rest has no frequency but
    /// still takes up its beat.
    /// </summary>
    static TuneStep[] ReadTune(DataNode node)
    {
        var words = node.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return words.Length > 0 ? Array.ConvertAll(words, ReadStep) : throw node.Error("Expected notes such as \"C4 E4 - G4*2\".");

        TuneStep ReadStep(string word)
        {
            var parts = word.Split('*', 2);
            // The count goes through a copy of the node with its text replaced, so that Number can
            // check it like any other value.
            var beats = parts is [_, var count] ? Number(node with { Text = count }, 0.05f, 32f) : 1f;
            return new TuneStep(parts[0] == "-" ? null : Hertz(node with { Text = parts[0] }), beats);
        }
    }

    static Wobble ReadWobble(DataNode node, float deepest) => node.Items is [var rate, var depth]
        ? new Wobble(Number(rate, 0.01f, 1000f), Number(depth, 0f, deepest))
        : throw node.Error("Expected [times a second, depth].");

    static Contour Sweep(DataNode node) => new(Many(node, Hertz));

    /// <summary>
    /// Tries a note name first, in capitals only; any other text has to pass as a number.
    /// </summary>
    static float Hertz(DataNode node)
    {
        if (NoteName().Match(node.Text) is not { Success: true, Groups: [_, var letter, var accidental, var octave] })
            return Number(node, 1f, HighestHertz);

        // The spaces stand for the black keys, so a letter's index is its semitone above C: D is
        // 2, F is 5, B is 11.
        var semitone = "C D EF G A B".IndexOf(letter.Value[0]) + accidental.Value switch { "#" => 1, "b" => -1, _ => 0 };
        // Counted from A4, which is 440: C4 lies 9 semitones below and gives about 261.6.
        return 440f * Score.Interval(semitone - 9 + 12 * (int.Parse(octave.Value) - 4));
    }

    /// <summary>
    /// Refuses an empty list, because Contour reads its first point without checking.
    /// </summary>
    static T[] Many<T>(DataNode node, Func<DataNode, T> read) =>
        node.OneOrMany.Count > 0 ? [.. node.OneOrMany.Select(read)] : throw node.Error("Expected a value or a list of values.");

    /// <summary>
    /// Enum.TryParse also accepts numbers that no member has, such as 99, and IsDefined turns those
    /// away.
    /// </summary>
    static T Choice<T>(DataNode node) where T : struct, Enum =>
        Enum.TryParse<T>(node.Text, ignoreCase: true, out var choice) && Enum.IsDefined(choice)
            ? choice
            : throw node.Error($"\"{node.Text}\" is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}.");

    static int Count(DataNode node, int most) =>
        node.AsInt() is >= 1 and var count && count <= most ? count : throw node.Error($"Expected a whole number from 1 to {most}.");

    /// <summary>
    /// Both limits are allowed. NaN fails the comparisons and so ends in the error.
    /// </summary>
    static float Number(DataNode node, float least, float most) => node.AsFloat() is var number && number >= least && number <= most
        ? number
        : throw node.Error(FormattableString.Invariant($"Expected a number from {least} to {most}, not {node.Text}."));

    /// <summary>
    /// Hertz expects exactly these three groups in this order; with another one its pattern would
    /// no longer match, and note names would be read as numbers.
    /// </summary>
    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex NoteName();
}
