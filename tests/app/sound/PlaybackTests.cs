/*
 * Checks the components that choose a clip and an AudioSource and start, stop or shape its
 * playback. Player builds the usual set-up, an AudioSource, an ordered clip source and a
 * QVAudioPlayClipSourced, to which a test adds settings or further components. The player uses its
 * main source first and, when that is busy, spawns or takes over auxiliary ones, so the tests tell
 * sources apart by name. What is really audible is judged by measuring single frequencies in the
 * samples from Listen, which also moves time on.
 */
using static Anatomo.Sound.Playback.CharacterAudioAnimationEvents;
using static Anatomo.Sound.Playback.QVAudioClipSourceAbstract;

namespace Anatomo.Tests.Sound;

public sealed class PlaybackTests : SoundTest
{
    /// <summary>
    /// The clips are used in the written order: tone-400, beep-1500, tone-700. Tests rely on this
    /// to know which sound belongs to which request.
    /// </summary>
    static QVAudioPlayClipSourced Player(string settings, params string[] more) => LoadWith(
    [
        "AudioSource: { volume: 0.3 }",
        "QVAudioClipSourceBasic: { audioClips: [tone-400, beep-1500, tone-700], selectionType: AscendingOrder }",
        $"QVAudioPlayClipSourced: {{ {settings} }}",
        .. more,
    ]).Get<QVAudioPlayClipSourced>()!;

    /// <summary>
    /// Four requests come with no time between them, so earlier sources are still busy. A blank
    /// entry is a refused request, for which playGroup returns null. When forced, the newest
    /// permitted source is taken over: with a maximum of 2 the fourth request gets "aux: 1" again,
    /// and with 0 it gets the main source.
    /// </summary>
    [Theory]
    [InlineData("", "It|It (aux: 0)|It (aux: 1)|It (aux: 2)")]
    [InlineData("maximumSpawnedSources: 1", "It|It (aux: 0)||")]
    [InlineData("maximumSpawnedSources: 2, forceIncomingToPlay: true", "It|It (aux: 0)|It (aux: 1)|It (aux: 1)")]
    [InlineData("maximumSpawnedSources: 0, forceIncomingToPlay: true", "It|It|It|It")]
    [InlineData("spawnNewAudioSourcesAsNeeded: false", "It|||")]
    [InlineData("spawnNewAudioSourcesAsNeeded: false, forceIncomingToPlay: true", "It|It|It|It")]
    public void OverlappingRequestsFindASource(string settings, string sources)
    {
        var player = Player(settings);

        Assert.Equal(sources, string.Join('|', Enumerable.Range(0, 4).Select(_ => player.playGroup(AudioClipGroup.Group3)?.Name)));
    }

    [Fact]
    public void AnAuxiliarySourceCopiesSettingsIgnoresTheDelayAndIsReused()
    {
        var player = Player("repositionAudio: true, positionAudioAt: [1, 2, 3]");
        player.play(delay: 5f);
        // The main source is still waiting out its delay and counts as busy, so this request goes
        // to an auxiliary source and sounds at once.
        var auxiliary = player.play(delay: 5f)!;

        Assert.True(AmplitudeAt(1500f, Listen(0.35f)) > 0.01f);
        // The volume is copied from the main source. Of the position only x and y are used; the 3
        // for z comes out as 0.
        Assert.Equal((0.3f, new Vector3(1, 2, 0)), (auxiliary.Volume, auxiliary.Transform.Position));
        // The beep is over by now, so the auxiliary source is free and is used again, while the
        // main one still waits. The third clip in the order is due.
        Assert.Same(auxiliary, player.play());
        Assert.Equal("tone-700", auxiliary.Clip!.Name);
    }

    [Fact]
    public void AnimationEventsPlayOnlyTheLayersThatAlwaysApply()
    {
        var player = Player("", "CharacterAudioAnimationEvents: { audioAnimationInfo: "
            + "[{ type: Swim, layer: Water, audio: . }, { type: Jump, layer: AlwaysPlay, audio: . }] }");

        player.Get<CharacterAudioAnimationEvents>()!.playType(CharacterAnimationType.Swim);
        Assert.False(player.audioSource!.IsPlaying);
        player.Get<CharacterAudioAnimationEvents>()!.playType(CharacterAnimationType.Jump);
        Assert.True(player.audioSource.IsPlaying);
    }

    [Fact]
    public void SimultaneousClipsAllSoundAndAWaitingPlayerHoldsBack()
    {
        var it = LoadWith(
            "AudioSource",
            "SimultaneousPlayAudioClips: { clips: [tone-400, tone-700, tone-1100] }",
            "QVPlaySound: { audioClip: beep-1500, waitUntilFinished: true }");
        it.Get<SimultaneousPlayAudioClips>()!.playAudioClips();
        // The shared source is already playing, so waitUntilFinished drops this request and 1500
        // Hz must be missing below.
        it.Get<QVPlaySound>()!.playSound();

        var heard = Listen(0.1f);

        // One source existed and three clips need one each, so two were added.
        Assert.Equal(3, it.GetAll<AudioSource>().Count);
        Assert.Equal([400f, 700f, 1100f], new[] { 400f, 700f, 1100f, 1500f }.Where(hertz => AmplitudeAt(hertz, heard) > 0.05f));
    }

    [Fact]
    public void AGateFollowsTheSweptSourceThatItListensTo()
    {
        Load("""
            - { name: Follower, components: AudioSource }
            - name: Leader
              components:
                - AudioSource: { clip: tone-400, playOnCreation: true, volume: 0 }
                - QVSineWavePitch: { waveSpeed: 15.708 }
                - QVAudioGate: { inputMinThreshold: 0.01, audioBeingControlled: Follower }
            """);
        // The wave speed is about 5π per second, so after 0.1 seconds the sine is at its peak and
        // the pitch at 1.5. The leader's volume is 0, yet it still opens the gate for the
        // follower.
        Run(0.1f);
        AssertNear(1.5f, Find<AudioSource>("Leader").Pitch);
        AssertNear(0.75f, Find<AudioSource>("Follower").Volume);

        Run(0.7f);
        AssertNear(0f, Find<AudioSource>("Follower").Volume);
    }

    [Fact]
    public void ASnapshotComponentCleansUpAfterItselfAndReportsAMissingSnapshot()
    {
        var it = LoadWith("QVSnapShotTransitionTo: { audioSnapshot: Normal, disableWhenDone: true }");
        // This second component has no snapshot and should only log that.
        Make<QVSnapShotTransitionTo>();
        Step(2);

        Assert.False(it.ActiveSelf);
        AssertLogged("null snapshot:");
    }

    [Fact]
    public void AListenerThatDoesNotPlayStopsEverySourceOfItsPlayer()
    {
        var it = LoadWith(
            "AudioSource: { loop: true }",
            "QVAudioClipSourceBasic: { audioClips: beep-1500 }",
            "QVAudioPlayClipSourced",
            "QVDefineAudioVariablesList: { variableNames: [Hush] }",
            "QVAudioVariableTogglePlay: { variableName: Hush, play: false }");
        // The first call takes the main source and the second an auxiliary one, since the first
        // loops. Stopping has to reach both.
        AudioSource[] sources = [it.Get<QVAudioPlayClipSourced>()!.play()!, it.Get<QVAudioPlayClipSourced>()!.play()!];
        Assert.All(sources, source => Assert.True(source.IsPlaying));

        SFX.pulseValue(it.Get<QVDefineAudioVariablesList>()!.infos[0]);
        Assert.All(sources, source => Assert.False(source.IsPlaying));
    }

    [Fact]
    public void ALoopStartsSomewhereInItsClipAtTheVariablesPlace()
    {
        var it =
            LoadWith("AudioSource: { clip: beep-1500, loop: true }", "QVAudioVariableVolume: { variableName: V, startAtRandomTime: true }");
        SFX.setValue(Variable("V"), 1f, new Vector3(3f, 4f, 0f));
        Step();
        var source = it.Get<AudioSource>()!;
        // A loop begun at time 0 would be about one frame in after a single step, so a time of at
        // least two frames shows a start further into the clip.
        Assert.InRange(source.Time, 2f * Clock.Delta, source.Clip!.Length);
        AssertNear(new Vector3(3f, 4f, 0f), source.Transform.Position);
    }
}
