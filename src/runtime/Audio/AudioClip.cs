namespace Anatomo.Runtime.Audio;

/// <summary>Sound held in memory as interleaved floats. A synthesised clip may hold several takes of equal length.</summary>
[SharedAsset]
public sealed class AudioClip
{
    readonly Lazy<float[]>[] takes;

    /// <summary>Wraps the samples without copying them.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, [new Lazy<float[]>(samples)], samples.Length / channels, channels, sampleRate)
    {
    }

    internal AudioClip(string name, Lazy<float[]>[] takes, int sampleCount, int channels, int sampleRate)
    {
        this.takes = takes;
        Name = name;
        SampleCount = sampleCount;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Samples in each channel.</summary>
    public int SampleCount { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public int TakeCount => takes.Length;

    /// <summary>All samples of the first take.</summary>
    public ReadOnlySpan<float> Samples => Take(0);

    /// <summary>Scene data names a sound of content/sounds.</summary>
    public static AudioClip FromData(DataNode node, DataScope scope) =>
        Sounds.Find(node.AsText()) ?? throw node.Error($"Unknown sound \"{node.Text}\".");

    /// <summary>Fills the buffer from the given sample on, wrapping round at the clip's end.</summary>
    public void Read(Span<float> buffer, int offset = 0)
    {
        var samples = Samples;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = samples.IsEmpty ? 0f : samples[(offset * Channels + i) % samples.Length];
    }

    public ReadOnlySpan<float> SamplesOfTake(int take) => Take(take);

    /// <summary>A random take, but never the one just heard.</summary>
    internal int PickTake(int last = -1) =>
        TakeCount == 1 ? 0 : last < 0 ? Rng.Range(0, TakeCount) : (last + Rng.Range(1, TakeCount)) % TakeCount;

    internal float[] Take(int take) => takes[take].Value;

    public override string ToString() => Name;
}
