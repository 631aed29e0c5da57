/*
 * Picks at random or steps a wrapping cursor through the list; an empty list gives null, on which
 * players keep their source's own clip.
 */
namespace Anatomo.Sound.Playback;

/// <summary>Hands out clips from a list.</summary>
public class QVAudioClipSourceBasic : QVAudioClipSourceAbstract
{
    /// <summary>Shuffles the list once.</summary>
    public bool _randomizeClipsOnStart;

    /// <summary>The clips to choose from.</summary>
    public List<AudioClip> audioClips = [];

    int _clipIterator;

    public override AudioClip? nextClip()
    {
        if (audioClips.Count == 0)
            return null;
        if (selectionType == ClipSelectionType.RandomSelection)
            return Rng.Pick(audioClips);

        // Wraps again because the public list may have shrunk since the last call: cursor 3 with
        // two clips left reads index 1.
        var clip = audioClips[_clipIterator % audioClips.Count];
        _clipIterator = (_clipIterator + 1) % audioClips.Count;
        return clip;
    }

    protected override void OnStarted()
    {
        // Reorders the list itself, so AscendingOrder then repeats that one shuffled order on each
        // lap.
        if (_randomizeClipsOnStart)
            QVBasicExtensions.Shuffle(audioClips);
    }
}
