namespace Anatomo.Sound.Playback;

/// <summary>Plays several clips at once, each on a source of its own.</summary>
public sealed class SimultaneousPlayAudioClips : Component
{
    /// <summary>The clips to play together.</summary>
    public AudioClip[] clips = [];

    public void playAudioClips()
    {
        var sources = GetAll<AudioSource>();
        while (sources.Count < clips.Length)
            sources.Add(Owner.Add<AudioSource>());
        for (var i = 0; i < clips.Length; i++)
            sources[i].PlayOneShot(clips[i]);
    }
}
