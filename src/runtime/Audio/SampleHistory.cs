namespace Anatomo.Runtime.Audio;

/// <summary>The most recent stretch of a stereo signal.</summary>
internal sealed class SampleHistory
{
    const int Frames = 8192;

    readonly float[] ring = new float[Frames * AudioEngine.Channels];
    int next;

    public void Append(ReadOnlySpan<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            var count = Math.Min(stereo.Length, ring.Length - next);
            stereo[..count].CopyTo(ring.AsSpan(next));
            stereo = stereo[count..];
            next = (next + count) % ring.Length;
        }
    }

    /// <summary>Fills the buffer so that it ends with the channel's newest sample.</summary>
    public void Read(Span<float> buffer, int channel)
    {
        channel = Math.Clamp(channel, 0, AudioEngine.Channels - 1);
        for (var age = 1; age <= buffer.Length; age++)
            buffer[^age] = age > Frames ? 0f : ring[(next - age * AudioEngine.Channels + channel + ring.Length) % ring.Length];
    }
}
