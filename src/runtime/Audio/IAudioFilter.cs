namespace Anatomo.Runtime.Audio;

/// <summary>A component that reads or rewrites the sound of the audio source on its object, before the source's volume applies.</summary>
public interface IAudioFilter
{
    /// <summary>Called on the mixing thread with interleaved samples, which are zero while the source is silent.</summary>
    void FilterAudio(Span<float> samples, int channels);
}
