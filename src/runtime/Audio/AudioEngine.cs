namespace Anatomo.Runtime.Audio;

/// <summary>
/// Mixes all audio sources. What a frame does to its sources takes effect together at the frame's end, so a volume or pitch set
/// after Play holds from the first sample. A sound card pulls the mix on its own thread; without one the game clock does.
/// </summary>
public static class AudioEngine
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    const int BlockFrames = 1024;

    internal static readonly Lock Gate = new();

    static readonly List<AudioSource> Sources = [];
    static readonly float[] Scratch = new float[BlockFrames * Channels];
    static readonly float[] UnheardBlock = new float[BlockFrames * Channels];

    static Limiter limiter;
    static SampleHistory? history;
    static List<float>? recording;
    static double framesOwed;

    internal static IReadOnlyList<AudioSource> BusySources => Sources;

    /// <summary>Fills the buffer with the latest samples of one channel of the final mix.</summary>
    public static void ReadOutput(Span<float> buffer, int channel = 0)
    {
        lock (Gate)
            (history ??= new()).Read(buffer, channel);
    }

    /// <summary>Keeps everything that is mixed from now on, for <see cref="StopRecording"/>.</summary>
    public static void StartRecording()
    {
        lock (Gate)
            recording = [];
    }

    public static AudioClip StopRecording()
    {
        lock (Gate)
        {
            var clip = new AudioClip("Mix", [.. recording ?? []], Channels, SampleRate);
            recording = null;
            return clip;
        }
    }

    /// <summary>Fills the buffer with the next stretch of interleaved stereo. For the sound card's thread.</summary>
    public static void Mix(Span<float> output)
    {
        lock (Gate)
        {
            for (var start = 0; start < output.Length; start += Scratch.Length)
                MixBlock(output.Slice(start, Math.Min(Scratch.Length, output.Length - start)));
        }
    }

    internal static void Add(AudioSource source)
    {
        lock (Gate)
            Sources.Add(source);
    }

    internal static void EndFrame()
    {
        AudioMixer.Advance(Clock.RealDelta);
        lock (Gate)
        {
            foreach (var source in Sources)
                source.Commit();

            if (!Game.Current.Devices.HasSoundCard)
                MixUnheard(Clock.RealDelta);

            foreach (var source in Sources)
                source.ReadBack();
            Sources.RemoveAll(static source => source.TryRetire());
        }
    }

    static void MixUnheard(float seconds)
    {
        framesOwed += (double)seconds * SampleRate;
        while (framesOwed >= 1)
        {
            var frames = (int)Math.Min(framesOwed, BlockFrames);
            MixBlock(UnheardBlock.AsSpan(0, frames * Channels));
            framesOwed -= frames;
        }
    }

    static void MixBlock(Span<float> block)
    {
        block.Clear();
        var scratch = Scratch.AsSpan(0, block.Length);
        foreach (var source in Sources)
            source.Voice.AddTo(block, scratch);

        limiter.Apply(block);
        (history ??= new()).Append(block);
        recording?.AddRange(block);
    }
}
