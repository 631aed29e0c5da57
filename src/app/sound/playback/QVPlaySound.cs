namespace Anatomo.Sound.Playback;

/// <summary>Plays one clip on one source when asked to, usually by a wired event.</summary>
public sealed class QVPlaySound : Component
{
    /// <summary>The source to play on; the one on this object when not set.</summary>
    public AudioSource? specificSource;

    /// <summary>Ignores requests while the source is playing.</summary>
    public bool waitUntilFinished;

    /// <summary>The clip to play; the source's own when not set.</summary>
    public AudioClip? audioClip;

    /// <summary>Gives the source the pitch, volume and looping below.</summary>
    public bool overrideAudioSourceSettings;

    /// <summary>Playback speed.</summary>
    public float pitch = 1f;

    /// <summary>From 0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Repeats until stopped.</summary>
    public bool loop;

    public AudioSource? audioSource() => specificSource.OrNull() ?? Get<AudioSource>();

    public void playSound() => playSound(audioClip);

    public void playSound(AudioClip? clip)
    {
        if (!Enabled || audioSource() is not { } source || (waitUntilFinished && source.IsPlaying))
            return;

        if (overrideAudioSourceSettings)
            (source.Pitch, source.Volume, source.Loop) = (pitch, volume, loop);
        source.Clip = clip ?? source.Clip;
        source.Play();
    }

    public void stop() => audioSource()?.Stop();
}
