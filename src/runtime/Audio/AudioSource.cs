namespace Anatomo.Runtime.Audio;

public enum AudioRolloff
{
    Logarithmic,
    Linear,
}

/// <summary>Plays a clip at its object's place. Disabling it stops the sound.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Changing it stops the sound.</summary>
    [SceneData]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value && isPlaying)
                Stop();
            field = value;
        }
    }

    /// <summary>Plays whenever the source is enabled.</summary>
    public bool PlayOnCreation;

    public bool Loop;

    public bool Mute;

    /// <summary>From 0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>Playback speed: 2 is an octave up, and a negative pitch plays backwards.</summary>
    public float Pitch = 1f;

    /// <summary>The mixer group that the sound goes through; Master when not set.</summary>
    public MixerGroup? Group;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan;

    /// <summary>How far the source's place decides its direction and loudness, 0 to 1.</summary>
    public float SpatialBlend;

    /// <summary>Degrees over which a placed sound is smeared; at 180 it has no direction.</summary>
    public float Spread;

    /// <summary>A placed sound is at full volume up to this distance from the main camera.</summary>
    public float MinDistance = 10f;

    /// <summary>A placed sound gets no quieter beyond this distance.</summary>
    public float MaxDistance = 500f;

    public AudioRolloff Rolloff;

    /// <summary>Skips the <see cref="IAudioFilter"/> components of the object.</summary>
    public bool BypassEffects;

    readonly List<Playhead> newOneShots = [];
    bool isListed;
    bool isPlaying;
    bool hasOneShots;
    bool mustStop;
    Playhead? mustStart;
    int? mustSeek;
    int position;
    int lastTake = -1;

    /// <summary>True from the call to play, through any delay, until the clip ends.</summary>
    public bool IsPlaying => isPlaying || hasOneShots;

    /// <summary>The place in the clip. Set before playing, it is where playing begins.</summary>
    public int TimeInSamples
    {
        get => mustSeek ?? position;
        set => mustSeek = Scalar.Clamp(value, 0, Math.Max(0, (Clip?.SampleCount ?? 0) - 1));
    }

    /// <summary>The place in the clip, in seconds.</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)TimeInSamples / Clip.SampleRate;
        set => TimeInSamples = (int)(value * (Clip?.SampleRate ?? 0));
    }

    internal Voice Voice { get; } = new();

    bool CanPlay => Enabled && !IsDestroyed && Owner.IsActive;

    /// <summary>Plays the clip from its beginning, cutting off an earlier play.</summary>
    public void Play() => PlayAfter(0f);

    public void PlayAfter(float seconds)
    {
        if (!CanPlay || Clip is not { SampleCount: > 0 })
            return;

        if (isPlaying)
            mustSeek = null;
        lastTake = Clip.PickTake(lastTake);
        mustStart = new Playhead(Clip, lastTake, 1f) { Delay = (int)(MathF.Max(0f, seconds) * AudioEngine.SampleRate) };
        isPlaying = true;
        position = 0;
        Enlist();
    }

    /// <summary>Plays a clip once on top of whatever is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (!CanPlay || clip is null)
            return;

        newOneShots.Add(new Playhead(clip, clip.PickTake(), volume));
        hasOneShots = true;
        Enlist();
    }

    public void Stop()
    {
        newOneShots.Clear();
        (mustStart, mustSeek, mustStop) = (null, null, true);
        (isPlaying, hasOneShots, position) = (false, false, 0);
    }

    /// <summary>Takes over everything but the clip and the playing state.</summary>
    public void CopySettingsFrom(AudioSource other)
    {
        (PlayOnCreation, Loop, Mute, Volume, Pitch) = (other.PlayOnCreation, other.Loop, other.Mute, other.Volume, other.Pitch);
        (Group, Pan, SpatialBlend, Spread) = (other.Group, other.Pan, other.SpatialBlend, other.Spread);
        (MinDistance, MaxDistance, Rolloff, BypassEffects) = (other.MinDistance, other.MaxDistance, other.Rolloff, other.BypassEffects);
    }

    /// <summary>Fills the buffer with the latest samples of one channel of this source. They are kept from the first call on.</summary>
    public void ReadOutput(Span<float> buffer, int channel = 0)
    {
        lock (AudioEngine.Gate)
            (Voice.History ??= new()).Read(buffer, channel);
    }

    protected override void OnEnabled()
    {
        Enlist();
        if (PlayOnCreation && !isPlaying)
            Play();
    }

    protected override void OnDisabled() => Stop();

    /// <summary>Hands this frame's changes to the voice.</summary>
    internal void Commit()
    {
        if (!IsRunning)
            Stop();
        if (mustStop)
            Voice.Stop();
        mustStop = false;

        FindFilters();
        if (IsRunning)
        {
            Voice.Pitch = float.IsFinite(Pitch) ? Pitch : 1f;
            Voice.Gain = Mute ? Vector2.Zero : StereoGain();
        }

        CommitPlayheads();
    }

    internal void ReadBack()
    {
        isPlaying = Voice.Main.IsPlaying;
        hasOneShots = Voice.HasOneShots;
        position = (int)Voice.Main.Position;
    }

    /// <summary>True once a disabled source has faded out and the engine may forget it.</summary>
    internal bool TryRetire()
    {
        isListed = IsRunning || Voice.IsSounding;
        return !isListed;
    }

    void Enlist()
    {
        if (!isListed)
            AudioEngine.Add(this);
        isListed = true;
    }

    void CommitPlayheads()
    {
        if (mustStart is { } start)
            Voice.Start(start with { Position = Pitch < 0f ? Clip!.SampleCount - 1 : 0 });
        if (isPlaying && mustSeek is { } sample)
        {
            Voice.Main.Position = sample;
            mustSeek = null;
        }

        Voice.Main.Loops = Loop;
        foreach (var oneShot in newOneShots)
            Voice.Overlay(oneShot);
        newOneShots.Clear();
        mustStart = null;
    }

    void FindFilters()
    {
        Voice.Filters.Clear();
        for (var i = 0; IsRunning && !BypassEffects && i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is IAudioFilter filter and Component { IsRunning: true })
                Voice.Filters.Add(filter);
        }
    }

    Vector2 StereoGain()
    {
        var gain = Scalar.Clamp01(Volume) * (Group ?? AudioMixer.Main.Master).Gain;
        var pan = Pan;
        if (SpatialBlend > 0f)
        {
            var offset = Transform.Position - (Camera.Main?.Transform.Position ?? Vector3.Zero);
            gain *= Scalar.Lerp(1f, Attenuation(offset.Length()), SpatialBlend);
            pan = Scalar.Lerp(Pan, offset.Normalized().X * (1f - Spread / 180f), SpatialBlend);
        }

        return gain * new Vector2(Scalar.Clamp01(1f - pan), Scalar.Clamp01(1f + pan));
    }

    float Attenuation(float distance) => Rolloff == AudioRolloff.Linear
        ? 1f - Scalar.InverseLerp(MinDistance, MaxDistance, distance)
        : distance <= MinDistance ? 1f : MinDistance / MathF.Min(distance, MaxDistance);
}
