namespace Anatomo.Foundation.DevTools;

/// <summary>Makes the audio source on its object sound a sine tone.</summary>
public sealed class SineAudio : Component, IAudioFilter
{
    public double frequency = 440, gain = 0.05, sampling_frequency = 48000;

    double _phase;

    public void FilterAudio(Span<float> samples, int channels)
    {
        for (var frame = 0; frame < samples.Length; frame += channels)
        {
            _phase += frequency * Math.Tau / sampling_frequency;
            samples.Slice(frame, channels).Fill((float)(gain * Math.Sin(_phase)));
        }
    }
}

/// <summary>Swings a needle by the mean of what the audio source on its object plays.</summary>
public sealed class TavoTestAudioLevels : Component, IAudioFilter
{
    public Transform needle = null!;

    /// <summary>Degrees for a mean of 1.</summary>
    public float needleMultiplier = 1000f;

    volatile float _mean;

    public void FilterAudio(Span<float> samples, int channels)
    {
        var sum = 0f;
        foreach (var sample in samples)
            sum += sample;
        _mean = MathF.Abs(sum / Math.Max(samples.Length, 1));
    }

    protected override void OnFrame() =>
        needle.LocalAngle =
            QVMath.dampenAngleTowards(needle.LocalAngle, Scalar.Clamp(-_mean * needleMultiplier, -180f, 0f), Clock.Delta, 20f);
}
