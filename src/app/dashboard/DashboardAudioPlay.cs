namespace Anatomo.Dashboard;

/// <summary>A button's sound.</summary>
public sealed class DashboardAudioPlay : Component
{
    /// <summary>The source on this object when left out.</summary>
    public AudioSource? audioSource;

    /// <summary>Plays on an object of its own, so that the sound finishes even when the press loads another scene.</summary>
    public bool spawnAudioSource;

    public static AudioSource playClipAt(AudioClip clip, Vector3 position, float volume)
    {
        var speaker = new SceneObject(clip.Name) { SurvivesSceneLoads = true };
        speaker.Transform.Position = position;
        var source = speaker.Add<AudioSource>();
        (source.Clip, source.Volume) = (clip, volume);
        source.Play();
        speaker.Destroy(afterSeconds: clip.Length);
        return source;
    }

    public void play()
    {
        audioSource ??= Get<AudioSource>();
        if (!spawnAudioSource)
            audioSource?.Play();
        else if (audioSource?.Clip is { } clip)
            playClipAt(clip, Camera.Main?.Transform.Position ?? Vector3.Zero, audioSource.Volume);
    }
}
