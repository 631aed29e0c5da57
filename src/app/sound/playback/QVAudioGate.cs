namespace Anatomo.Sound.Playback;

/// <summary>Fades another source in for as long as the source on this object is loud.</summary>
public sealed class QVAudioGate : Component, IAudioFilter
{
    /// <summary>The mean sample size above which the gate opens.</summary>
    public float inputMinThreshold;

    /// <summary>Milliseconds to open.</summary>
    public float attack = 50f;

    /// <summary>Milliseconds to close.</summary>
    public float release = 50f;

    /// <summary>The source whose volume is set.</summary>
    public AudioSource? audioBeingControlled;

    /// <summary>Its volume when the gate is open.</summary>
    public float maxControlledGain = 0.75f;

    // Written by the mixing thread.
    volatile bool _passThru;
    float _ramp;

    public void setPassThru(bool on) => _passThru = on;

    public void FilterAudio(Span<float> samples, int channels)
    {
        var sum = 0f;
        foreach (var sample in samples)
            sum += MathF.Abs(sample);
        _passThru = !samples.IsEmpty && sum / samples.Length > inputMinThreshold;
    }

    protected override void OnCreated()
    {
        if (audioBeingControlled is null)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        var (goal, milliseconds) = _passThru ? (1f, attack) : (0f, release);
        _ramp = milliseconds > 0f ? Scalar.MoveTowards(_ramp, goal, Clock.Delta / (milliseconds * 0.001f)) : goal;
        audioBeingControlled?.Volume = maxControlledGain * _ramp;
    }
}
