namespace Anatomo.Sound.Playback;

/// <summary>Plays the sounds that a character's animation events ask for.</summary>
public sealed class CharacterAudioAnimationEvents : Component
{
    /// <summary>The player for each kind of event. A later entry replaces an earlier one of the same type and layer.</summary>
    public AudioAnimationInfo[] audioAnimationInfo = [];

    readonly Dictionary<(CharacterAnimationType, CharacterTouchingLayer), QVAudioPlayClipSourced?> _lookup = [];

    public enum CharacterAnimationType
    {
        Footstep = 0,
        Attack = 10,
        Swim = 20,
        Jump = 30,
        Climb = 40,
        Death = 50,
        Landing = 60,
        Flame = 70,
        Misc1 = 80,
        Misc2 = 90,
        Misc3 = 100,
        Misc4 = 110,
        Misc5 = 120,
        Misc6 = 130,
        Misc7 = 140,
        Misc8 = 150,
        Misc9 = 160,
    }

    public enum CharacterTouchingLayer
    {
        None = -1,
        Water = 4,
        Ground = 10,
        Climbing = 12,
        CrumblingGround = 17,
        GameWall = 19,
        Platform = 20,
        Frictiony = 21,
        Slippery = 22,
        Cloud = 31,
        GenericSurface = 666,
        AlwaysPlay = 667,
    }

    /// <summary>Prefers an entry that names no layer, then GenericSurface, then AlwaysPlay.</summary>
    public void playType(CharacterAnimationType type)
    {
        if (_lookup.TryGetValue((type, default), out var player)
            || _lookup.TryGetValue((type, CharacterTouchingLayer.GenericSurface), out player)
            || _lookup.TryGetValue((type, CharacterTouchingLayer.AlwaysPlay), out player))
            player?.play();
    }

    protected override void OnCreated()
    {
        foreach (var info in audioAnimationInfo)
            _lookup[(info.type, info.layer)] = info.audio;
    }

    public sealed class AudioAnimationInfo
    {
        public CharacterAnimationType type;
        public CharacterTouchingLayer layer;
        public QVAudioPlayClipSourced? audio;
    }
}
