namespace Anatomo.Sound.Playback;

/// <summary>Hands out the clips of one group, one at a time.</summary>
public abstract class QVAudioClipSourceAbstract : Component
{
    /// <summary>The group that a player asks for; GroupAll also stands in for groups without a source.</summary>
    public AudioClipGroup group;

    /// <summary>At random, or in turn.</summary>
    public ClipSelectionType selectionType;

    public enum AudioClipGroup
    {
        GroupAll,
        Group1,
        Group2,
        Group3,
        Group4,
        Group5,
        Group6,
        Group7,
        Group8,
        Group9,
        Group10,
    }

    public enum ClipSelectionType
    {
        RandomSelection,
        AscendingOrder,
    }

    public abstract AudioClip? nextClip();
}
