namespace Anatomo.Sound.Playback;

/// <summary>Sweeps the pitch of the audio source on its object up and down.</summary>
public sealed class QVSineWavePitch : Component
{
    /// <summary>The bottom of the sweep.</summary>
    public float minPitch = 0.5f;

    /// <summary>The top of the sweep.</summary>
    public float maxPitch = 1.5f;

    /// <summary>Radians per second.</summary>
    public float waveSpeed = 1f;

    AudioSource? _source;

    protected override void OnCreated() => _source = Get<AudioSource>();

    protected override void OnFrame() =>
        _source?.Pitch = Scalar.Lerp(minPitch, maxPitch, (MathF.Sin(Clock.SinceSceneLoad * waveSpeed) + 1f) / 2f);
}
