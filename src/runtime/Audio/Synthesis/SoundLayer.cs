namespace Anatomo.Runtime.Audio.Synthesis;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>The buzz of vocal folds, to be shaped by a vowel.</summary>
    Voice,

    /// <summary>A struck bar whose overtones die first.</summary>
    Bell,
    Noise,
    Pink,
    Brown,

    /// <summary>Random clicks; the pitch is their number per second.</summary>
    Crackle,
}

/// <summary>A regular wobble: so many times a second, by so much.</summary>
public readonly record struct Wobble(float Rate, float Depth);

/// <summary>One step of a tune. A rest has no frequency.</summary>
public readonly record struct TuneStep(float? Hertz, float Beats);

/// <summary>One voice of a recipe: a wave through filters under an envelope, played once, repeatedly or as a tune.</summary>
public sealed class SoundLayer
{
    public Wave Wave { get; set; }

    /// <summary>Hertz. In a tune only its shape counts: each note starts at its own frequency.</summary>
    public Contour Pitch { get; set; } = new([440f]);

    /// <summary>Strength of the first, second, ... harmonic of a sine.</summary>
    public float[]? Harmonics { get; set; }

    /// <summary>The layer's loudness beside the other layers.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>Seconds before the layer begins.</summary>
    public float At { get; set; }

    /// <summary>Seconds a note lasts. Without it a note fills its beat, or the whole of a loop.</summary>
    public float? Length { get; set; }

    /// <summary>Seconds to reach full level.</summary>
    public float Attack { get; set; } = 0.004f;

    /// <summary>When set, the note holds its level and fades over this many last seconds; otherwise it dies away from the start.</summary>
    public float? Release { get; set; }

    /// <summary>The level over the note, in place of dying away.</summary>
    public Contour? Envelope { get; set; }

    public Contour? Lowpass { get; set; }

    public Contour? Highpass { get; set; }

    public Contour? Bandpass { get; set; }

    /// <summary>How sharply the low-pass and band-pass filters ring: 0.7 not at all, 20 like a bottle.</summary>
    public float Resonance { get; set; } = 0.9f;

    /// <summary>The vowels that the mouth moves through.</summary>
    public Vowel[]? Vowels { get; set; }

    /// <summary>Size of the throat that says the vowels: 1 a grown-up, 0.75 a child, 1.4 a giant.</summary>
    public float Throat { get; set; } = 1f;

    /// <summary>Depth in semitones.</summary>
    public Wobble Vibrato { get; set; }

    /// <summary>Depth from 0 to 1.</summary>
    public Wobble Tremolo { get; set; }

    /// <summary>Random flutter of pitch and level, 0 to 1.</summary>
    public float Rough { get; set; }

    /// <summary>Share of noise mixed into the wave, 0 to 1.</summary>
    public float Breath { get; set; }

    public int Repeat { get; set; } = 1;

    /// <summary>Seconds from one repeat, or one beat of a tune, to the next.</summary>
    public float? Every { get; set; }

    /// <summary>How irregular the repeats are in time and level, 0 to 1.</summary>
    public float Jitter { get; set; }

    /// <summary>Semitones by which each repeat lies randomly higher or lower.</summary>
    public float Scatter { get; set; }

    /// <summary>Semitones by which each repeat lies above the one before.</summary>
    public float Step { get; set; }

    /// <summary>Each repeat's level as a share of the one before.</summary>
    public float Fade { get; set; } = 1f;

    public TuneStep[]? Notes { get; set; }

    internal bool IsPitched => Wave < Wave.Noise;
}
