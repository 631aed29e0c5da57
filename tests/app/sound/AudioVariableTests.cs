/*
 * Checks how values travel through named audio variables, from the components that publish them to
 * those that start, stop or shade sound. Many tests load one object under a master list with
 * LoadWith, reach the shared variable by name through Variable or Watch, write a value or send an
 * event, and then read the AudioSource. Publisher and listener meet through the name alone, so the
 * strings in the settings and in the lookups must agree, case included. Watch has to be called
 * before the action under test, because it misses earlier announcements. Components that work per
 * frame are read after Step.
 */
namespace Anatomo.Tests.Sound;

public sealed class AudioVariableTests : SoundTest
{
    [Fact]
    public void WritesAnnounceThePositionFirstAndAPulseRestoresTheValue()
    {
        var info = new QVAudioVariableInfo("Eating", 2f);
        List<string> heard = [];
        info.PositionChanged += _ => heard.Add("moved");
        info.ValueChanged += _ => heard.Add($"{info.value}");
        // Once removes itself in the middle of an announcement, and the other handler must still
        // hear all that follows.
        info.ValueChanged += Once;

        // The pulse announces its position, then 5, then the restored 2. The next two calls pass
        // no position, so "moved" is heard once, and writing 2 over 2 is announced all the same.
        SFX.pulseValue(info, 5f, Vector3.One);
        SFX.setValue(info, 2f);
        SFX.slopeValue(info, 1f, 0f);

        Assert.Equal(["moved", "5", "once", "2", "2", "1", "0"], heard);

        void Once(QVAudioVariableInfo _)
        {
            heard.Add("once");
            info.ValueChanged -= Once;
        }
    }

    [Fact]
    public void AnEmptySlotJoinsAKnownNameAndAFilledOneIsRenamed()
    {
        var master = Make<QVAudioVariableMasterList>();
        QVSerializedAudioVariable first = "Bite", second = "Bite";
        first.register(master, 3f);
        // The name is already known, so this slot joins the existing variable and its initial 7 is
        // dropped in favour of 3.
        second.register(master, 7f);
        Assert.Same(first.variable, second.variable);
        Assert.Equal(3f, second.value(-1f));

        // A slot that already holds a variable renames it on registering instead of looking up
        // another, and this time the passed value, 9, is taken.
        first.variableName = "Chew";
        first.register(master, 9f);
        // After clearing and registering again, the old key "Bite" still leads to the variable now
        // named "Chew", while "bite" finds nothing because lookup is case-sensitive.
        master.registerAllAudioVariables(null, clear: true, recursive: true);
        Assert.Equal(("Chew", 9f), (Variable("Bite").variableName, Variable("Bite").value));
        Assert.Null(master.audioVariableInfoForName("bite", false));
    }

    [Fact]
    public void PublishersRegisterWhenInactiveLateOrByRequest()
    {
        Load("""
            - name: Scene
              components: [QVAudioVariableMasterList, QVAudioVariablesRequestListener]
              children:
                - name: Asleep
                  active: false
                  components: { GenericAudioPulse: { audioVariableName: Asleep, audioVariableInitialValue: 4 } }
            """);
        var master = Find<QVAudioVariableMasterList>();
        // Placed below the master list, so a publisher created after loading can find it; the next
        // one has no such parent and ends up in the log instead.
        Make<QVAudioVariableTrigger>(late => (late.variableName, late.isInstantiatedItem) = ("Late", true), master.Transform);
        Make<QVAudioVariableTrigger>(stray => (stray.variableName, stray.isInstantiatedItem) = ("Stray", true));
        // This publisher also sits outside the master list's object, but the added register
        // component gets it in through the request listener on Scene.
        Make<GenericAudioPulse>(asked => asked.audioVariableName = "Asked").Owner.Add<QVAudioVariablesRequestRegister>();
        Step();

        Assert.Equal(4f, Variable("Asleep").value);
        string[] names = ["Late", "Stray", "Asked"];
        Assert.Equal(["Late", "Asked"], names.Where(name => master.audioVariableInfoForName(name) is not null));
        AssertLogged("Couldn't find MasterList for QVAudioVariableTrigger");
    }

    /// <summary>
    /// The values 0.2, 0.6, 0.62, 0.3, 0.9 are written in turn. Going from 0.6 to 0.62 crosses
    /// nothing, so no case plays it, and EQUAL is silent for 0.9 because that lies outside the
    /// radius of 0.15.
    /// </summary>
    [Theory]
    [InlineData("GREATER_THAN", new[] { 0.6f, 0.9f })]
    [InlineData("LESS_THAN", new[] { 0.3f })]
    [InlineData("GREATER_OR_LESS_THAN", new[] { 0.6f, 0.3f, 0.9f })]
    [InlineData("EQUAL", new[] { 0.6f })]
    public void CrossingsPlayAtAVolumeFromTheValue(string type, float[] volumes)
    {
        var source = LoadWith(
            "AudioSource: { clip: beep-1500 }",
            $"QVAudioVariableTogglePlay: {{ variableName: V, type: {type}, thresholdRadius: 0.15, setVolume: true }}").Get<AudioSource>()!;
        List<float> played = [];
        foreach (var value in new[] { 0.2f, 0.6f, 0.62f, 0.3f, 0.9f })
        {
            Variable("V").setValue(value);
            if (source.IsPlaying)
                played.Add(MathF.Round(source.Volume, 2));
            // Stopping here makes the next IsPlaying mean a new start rather than the rest of the
            // last one.
            source.Stop();
        }

        Assert.Equal(volumes, played);
    }

    [Fact]
    public void OtherVariablesCanSetVolumeAndABackwardPitch()
    {
        var source = LoadWith(
            "AudioSource",
            "QVAudioClipSourceBasic: { audioClips: beep-1500 }",
            "QVAudioVariableTogglePlay: { variableName: Hush, play: false }",
            "QVAudioVariableTogglePlayDelegateVolumePitch: { variableName: Go, volumeVariable: Size, pitchVariable: Way, "
                + "setVolume: true, setPitch: true, pitchCurve: { OutMin: -1 } }").Get<AudioSource>()!;
        Variable("Size").setValue(0.25f);

        // Size supplies the volume of 0.25. Way is never written, so the curve yields its lower
        // end, -1, and backward playback has to begin at the last sample, since from sample 0
        // there would be nothing to play.
        SFX.pulseValue(Variable("Go"));
        Assert.Equal((true, -1f, source.Clip!.SampleCount - 1), (source.IsPlaying, source.Pitch, source.TimeInSamples));
        AssertNear(0.25f, source.Volume);

        SFX.pulseValue(Variable("Hush"));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AVolumeRampsStopsWhileFallingAndRestartsAtRest()
    {
        var source = LoadWith("AudioSource: { clip: tone-400, loop: true }", "QVAudioVariableVolume: { variableName: V, release: 0 }")
            .Get<AudioSource>()!;
        Variable("V").setValue(1f);
        Step(3);
        AssertNear(0.5f, source.Volume);

        Variable("V").setValue(0f);
        // With a release of 0 the source stops in the first frame of the fall and plays again in
        // the next, now at volume 0, ready for another rise.
        Step();
        Assert.False(source.IsPlaying);
        Step();
        Assert.Equal((true, 0f), (source.IsPlaying, source.Volume));
    }

    [Fact]
    public void ATapBuildsUpAValueThatSinksAgain()
    {
        var it = LoadWith("QVAudioVariableTrigger: { variableName: V, triggerAction: OnTap, triggerType: BuildUpValue }");
        var values = Watch("V");
        // A pan is not the configured trigger action; only the tap that follows is.
        it.Send("OnPanStart");
        it.Send("OnTap");
        Step(4);

        // One announcement per frame: the value climbs by ever smaller amounts, 0.14 to 0.179, and
        // then starts to sink.
        Assert.Equal([0.14f, 0.175f, 0.179f, 0.174f], values.Select(value => MathF.Round(value, 3)));
    }

    [Fact]
    public void TurningPulsesByUnwrappedAngleAndEnablingSwitches()
    {
        var it = LoadWith("TriggerAudioOnRotationChange: { audioVariableName: Turn }", "ToggleAudioViaEnable: { variableName: On }");
        var turns = Watch("Turn");
        Step();
        foreach (var (angle, pulses) in new[] { (14f, 0), (28f, 1), (40f, 1), (355f, 2), (2f, 3) })
        {
            it.Transform.LocalAngle = angle;
            Step();
            // A pulse announces two values, its peak and the restored one, so half the count is
            // the number of pulses.
            Assert.Equal(pulses, turns.Count / 2);
        }

        Assert.Equal(1f, Variable("On").value);
        it.SetActive(false);
        Assert.Equal(0f, Variable("On").value);
    }

    [Fact]
    public void SpinIsPublishedUnlessItMustBeHeldAndIsNot()
    {
        var it = LoadWith(
            "RigidBody: { gravityScale: 0, angularDrag: 0 }",
            "CircleCollider",
            "QVPhysicsGrab",
            "AngularVelocityAudio: { monitorBody: . }",
            "AngularVelocityAudio: { audioVariableName: Held, monitorBody: ., physicsGrab: ., playOnUserInteractionOnly: true }");
        // Without gravity or drag the spin stays at 90 for all three steps. The sign is lost in
        // publishing, and "Held" stays 0 because nobody grabs the body.
        it.Get<RigidBody>()!.AngularVelocity = -90f;
        Step(3);

        AssertNear(90f, Variable("Angular Velocity").value);
        Assert.Equal(0f, Variable("Held").value);
    }

    [Fact]
    public void TheLabelsSettingIsMirroredAndItsRiseGivesAGuardedHapticTap()
    {
        var it = LoadWith(
            "ToggleLabelsAudio: { audioVariableName: Labels }",
            "QVAudioVariableHapticFeedback: { variableName: Labels, type: GREATER_OR_LESS_THAN, minIntervalBetweenPlayback: 1 }");
        Step();
        // The first step already raises the variable and gives the tap. The later fall would count
        // for GREATER_OR_LESS_THAN too, but it comes within the one-second interval, so the
        // playback time must not move.
        var firstTap = Clock.Now;
        foreach (var on in new[] { true, false })
        {
            QVSettingsManager.sharedInstance.setLabelsOn(on, byUser: true);
            it.Get<ToggleLabelsAudio>()!.labelsToggled();
            Assert.Equal(on ? 1f : 0f, Variable("Labels").value);
            Assert.Equal(firstTap, it.Get<QVAudioVariableHapticFeedback>()!._lastPlaybackTime);
            Step();
        }
    }

    [Fact]
    public void ADefinitionListGathersAndSortsNames()
    {
        var it = LoadWith("QVDefineAudioVariables: { variableNames: [Zip, Bite] }", "QVAudioVariablePitch: { variableName: Moo }");
        it.Get<QVDefineAudioVariables>()!.copyToNewList();
        var list = it.Get<QVDefineAudioVariablesList>()!;

        list.addMissingChildrenVariables();
        // The second call must not add "Moo", the name used by the pitch component, again.
        list.addMissingChildrenVariables();
        list.sortByName();

        Assert.Equal(["Bite", "Moo", "Zip"], list.variableNames);
    }
}
