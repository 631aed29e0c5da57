namespace Anatomo.Runtime.Audio;

/// <summary>A reading position in one take of a clip, which resamples it to the mixer's rate.</summary>
internal struct Playhead(AudioClip clip, int take, float gain)
{
    // About 5 ms: long enough to hide the click of a cut, too short to hear as a fade.
    const float FadeStep = 1f / 256f;

    readonly float[] samples = clip.Take(take);
    readonly int count = clip.SampleCount;
    readonly int channels = clip.Channels;
    readonly double speed = (double)clip.SampleRate / AudioEngine.SampleRate;
    float fade = 1f;

    /// <summary>In the clip's samples.</summary>
    public double Position { get; set; }

    /// <summary>Output frames still to wait.</summary>
    public int Delay { get; set; }

    public bool Loops { get; set; }

    public bool IsFadingOut { get; set; }

    public bool IsPlaying { get; set; } = clip.SampleCount > 0;

    public void AddTo(Span<float> stereo, float pitch)
    {
        var waited = Math.Min(Delay, stereo.Length / 2);
        Delay -= waited;
        for (var i = waited * 2; i < stereo.Length && StaysInClip(); i += 2)
        {
            var index = (int)Position;
            var following = index + 1 < count ? index + 1 : Loops ? 0 : index;
            var blend = (float)(Position - index);
            var left = float.Lerp(samples[index * channels], samples[following * channels], blend);
            var right = channels == 1 ? left : float.Lerp(samples[index * channels + 1], samples[following * channels + 1], blend);
            stereo[i] += left * gain * fade;
            stereo[i + 1] += right * gain * fade;
            Position += speed * pitch;
            if (IsFadingOut)
                fade -= FadeStep;
        }

        StaysInClip();
    }

    bool StaysInClip()
    {
        if (!IsPlaying || fade <= 0f)
            return IsPlaying = false;
        if (Position >= 0 && Position < count)
            return true;

        Position = Loops ? (Position % count + count) % count : 0;
        return IsPlaying = Loops;
    }
}
