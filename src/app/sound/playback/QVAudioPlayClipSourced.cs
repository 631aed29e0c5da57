using static Anatomo.Sound.Playback.QVAudioClipSourceAbstract;

namespace Anatomo.Sound.Playback;

/// <summary>Plays the next clip of a clip source, opening more audio sources when sounds overlap.</summary>
public sealed class QVAudioPlayClipSourced : Component
{
    /// <summary>Plays one clip when created.</summary>
    public bool playOnAwake;

    /// <summary>Opens auxiliary sources while the main one is busy.</summary>
    public bool spawnNewAudioSourcesAsNeeded = true;

    /// <summary>The most auxiliary sources, not counting the main one.</summary>
    public int maximumSpawnedSources = 100;

    /// <summary>With every source busy, cuts an old sound off instead of dropping the new one.</summary>
    public bool forceIncomingToPlay;

    /// <summary>The main source; the one on this object when not set.</summary>
    public AudioSource? audioSource;

    /// <summary>A clip source that wins over others of its group.</summary>
    public QVAudioClipSourceAbstract? clipSource;

    /// <summary>Further clip sources; those on this object when empty.</summary>
    public QVAudioClipSourceAbstract[] clipSources = [];

    /// <summary>Moves a source to <see cref="positionAudioAt"/> before it plays.</summary>
    public bool repositionAudio;

    /// <summary>Where to play.</summary>
    public Vector3 positionAudioAt;

    /// <summary>When set, that position is local to this transform.</summary>
    public Transform? positionAudioRelativeTo;

    /// <summary>Keeps the source's own depth.</summary>
    public bool positionIgnoreZ = true;

    readonly List<AudioSource> _sources = [];
    readonly Dictionary<AudioClipGroup, QVAudioClipSourceAbstract> _clipSources = [];
    int _fallBackSourceIter;

    public AudioSource? play(float delay = 0f) => playGroup(AudioClipGroup.GroupAll, delay);

    /// <summary>Returns the source that plays, or null when the sound is dropped. An auxiliary source ignores the delay.</summary>
    public AudioSource? playGroup(AudioClipGroup group, float delay = 0f)
    {
        if (!Enabled || !audioSource.Exists())
            return null;
        if (audioSource.IsPlaying && spawnNewAudioSourcesAsNeeded)
            return playOn(auxiliarySource(audioSource), nextClip(group), delay: 0f);
        return audioSource.IsPlaying && !forceIncomingToPlay ? null : playOn(audioSource, nextClip(group), delay);
    }

    public AudioClip? nextClip(AudioClipGroup group)
    {
        var source = _clipSources.GetValueOrDefault(group) ?? _clipSources.GetValueOrDefault(AudioClipGroup.GroupAll);
        return source?.nextClip() ?? audioSource?.Clip;
    }

    public void stop()
    {
        audioSource?.Stop();
        foreach (var source in _sources)
            source.Stop();
    }

    /// <summary>Makes the next sounds come from this position.</summary>
    public void playFrom(Vector3 position) => (repositionAudio, positionAudioAt) = (true, position);

    protected override void OnCreated()
    {
        if (clipSources.Length == 0)
            clipSources = [.. GetAll<QVAudioClipSourceAbstract>()];
        audioSource ??= Get<AudioSource>();

        foreach (var source in clipSource is null ? clipSources : [clipSource, .. clipSources])
            _clipSources.TryAdd(source.group, source);
        if (playOnAwake)
            play();
    }

    AudioSource? auxiliarySource(AudioSource main)
    {
        _sources.RemoveAll(static source => !source.Exists());
        if (_sources.FindIndex(static source => !source.IsPlaying) is >= 0 and var idle)
            return _sources[_fallBackSourceIter = idle];
        if (_sources.Count < maximumSpawnedSources)
            return openSourceLike(main);
        if (!forceIncomingToPlay)
            return null;
        if (_sources.Count == 0)
            return main;

        _fallBackSourceIter = (_fallBackSourceIter + 1) % _sources.Count;
        return _sources[_fallBackSourceIter];
    }

    AudioSource openSourceLike(AudioSource main)
    {
        var holder = new SceneObject($"{main.Name} (aux: {_sources.Count})", main.Transform.Parent);
        holder.Transform.LocalPosition = main.Transform.LocalPosition;
        _sources.Add(holder.Add<AudioSource>());
        _sources[^1].CopySettingsFrom(main);
        return _sources[^1];
    }

    AudioSource? playOn(AudioSource? source, AudioClip? clip, float delay)
    {
        if (source is null || clip is null)
            return source;

        if (repositionAudio)
        {
            var point = positionAudioRelativeTo.OrNull()?.PointToWorld(positionAudioAt) ?? positionAudioAt;
            source.Transform.Position = positionIgnoreZ ? point with { Z = source.Transform.Position.Z } : point;
        }

        source.Clip = clip;
        source.PlayAfter(delay);
        return source;
    }
}
