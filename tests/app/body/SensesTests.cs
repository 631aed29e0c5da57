/*
 * Runs the ear and eye scenes against the host's simulated microphone, camera, permissions and
 * dialogs. Each test prepares those devices before opening the scene, runs it for a while, and
 * then compares what the devices report with what the scene shows or plays. Focus changes,
 * refusals and leaving the scene check that a device is held only while it may be used.
 */
namespace Anatomo.Tests.Body;

public sealed class EarTests : GameTest
{
    EarMicrophoneBehavior Ear => Find<EarMicrophoneBehavior>();

    [Fact]
    public void PlaybackAndRecordingPauseWhileTheWindowIsOutOfFocus()
    {
        Host.Microphone.HearTone(440f, 0.5f);
        Open("Ear");
        Run(5f);
        // The tone goes in at 0.5 and has to come back audible but much quieter.
        Assert.InRange(AmplitudeAt(440f, Listen(0.25f)), 0.02f, 0.11f);

        Game.Current.SetFocused(false);
        Run(0.2f);
        Assert.False(Microphone.IsRecording);
        Assert.InRange(AmplitudeAt(440f, Listen(0.25f)), 0f, 0.01f);

        Game.Current.SetFocused(true);
        Run(0.2f);
        Assert.True(Microphone.IsRecording);
        // Recording is on again, but playback is still silent this soon after the focus returns.
        Assert.Equal(0f, Ear.audioSource.Volume);
    }

    [Fact]
    public void AVoiceDrawsASmoothWaveThatRisesWithTheLoudness()
    {
        Host.Microphone.HearTone(440f, 0.5f);
        Open("Ear");
        Run(4f);
        // Measured from the course that the wave follows along the canal.
        var wave = Find<EarAudioWave>();
        // Subtracting the course leaves only the swing of the wave, without the bend of the canal.
        var heights = wave.line.Points.ToArray().Select(point => point.Y - WaveCourse.HeightAt(wave.bend, point.X)).ToArray();
        var tallest = heights.Max(MathF.Abs);
        Assert.True(tallest > 0.7f, $"the wave is {tallest} high");
        // A sound wave swings through its middle: no point jumps from one side to the other.
        for (var i = 1; i < heights.Length; i++)
            Assert.True(MathF.Abs(heights[i] - heights[i - 1]) < 0.4f * tallest, $"the wave breaks at point {i}");
    }

    /// <summary>
    /// The points are (0, 0), (2, 1) and (3, 0). At 2.25 a quarter of the last stretch is done;
    /// easing gives 3 * 0.0625 - 2 * 0.015625 = 0.156, so the height is 1 - 0.156 = 0.844.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(2.25f, 0.844f)]
    [InlineData(9f, 0f)]
    public void AWaveCourseEasesFromPointToPointAndRunsLevelBeyondThem(float along, float height) =>
        Assert.Equal(height, WaveCourse.HeightAt([new(0f, 0f), new(2f, 1f), new(3f, 0f)], along), 3);

    [Fact]
    public void AMicrophoneThatWasStoppedStaysOffWhenTheFocusReturns()
    {
        Open("Ear");
        Run(0.2f);
        Ear.stopMicrophone();
        Game.Current.SetFocused(false);
        Game.Current.SetFocused(true);
        Run(0.2f);
        Assert.False(Microphone.IsRecording);
    }

    [Fact]
    public void ARefusalIsAskedForAndExplainedOnlyOnce()
    {
        Host.Permissions.Refused.Add(Permission.Microphone);
        Open("Ear");
        Run(0.2f);
        // A second start after the refusal must neither ask nor explain again, hence the single
        // request and dialog below.
        Ear.startMicrophone();
        Run(0.2f);
        Assert.False(Microphone.IsRecording);
        Assert.Single(Host.Permissions.Requests);
        // With no settings page to go to, the message only tells, and its one button says so.
        Assert.Equal(
            ("", AlertText.Of(QVSimpleAudioRecorder.MicrophoneOffKey), AlertText.Of("OK")), Assert.Single(Host.Dialogs.Shown));
    }

    [Fact]
    public void TheRefusalTellsTheWayBackThatThisDeviceHas()
    {
        // The app asks again next time, so the explanation names the button of that question, in every language.
        App.Preload();
        foreach (var language in DATA_LanguageName.inst.Languages.Keys)
        {
            var explanation = QVTranslationManager.translate(QVSimpleAudioRecorder.MicrophoneOffKey, language, processRTL: false);
            // The button's label must appear word for word, so the two translations have to be
            // changed together.
            Assert.Contains(QVTranslationManager.translate("ALLOW_BUTTON", language, processRTL: false), explanation);
            Assert.DoesNotContain(">", explanation);
        }
    }

    [Fact]
    public void AVoiceNoteBorrowsTheMicrophoneAndTheEarGetsItBack()
    {
        Open("Ear");
        Run(3f);
        // A one-second recording that does not loop. Halfway through it still owns the microphone
        // and the ear is silent; a second later the ear's own clip is back.
        var note = Microphone.Start(loop: false, seconds: 1, sampleRate: 44100);
        Run(0.5f);
        Assert.Same(note, Microphone.Clip);
        Assert.False(Ear.audioSource.IsPlaying);

        Run(1f);
        Assert.Same(Ear.clipRecord, Microphone.Clip);
    }

    [Fact]
    public void WithoutFakeDataTheEarHearsWhatTheAppReallyPlays()
    {
        Open("Ear");
        var player = Find<EarInstrumentPlayer>();
        player.useFakeData = false;
        // The level before anything is played, against which the real sound has to stand out.
        var quiet = player.getRMS(0);
        for (var frame = 0; frame < 30; frame++)
        {
            player.updatePosition(new(-3f, 0f, 0f));
            Step();
        }

        Assert.True(player.getRMS(0) > quiet + 0.02f);
        Assert.True(Find<EarAnimationController>().audioStrength > 0.3f);
    }
}

public sealed class EyeTests : GameTest
{
    [Fact]
    public void AQuickPokeNeverHidesWhatTheEyeSees()
    {
        Open("Eye");
        var eye = Find<EyeballTouch>();
        eye.OnPress();
        Run(0.1f);
        eye.OnRelease();
        // A quarter of a second after the press began, everything listed in turnOffWhenClosed must
        // still be on.
        Run(0.15f);
        Assert.All(eye.turnOffWhenClosed, shown => Assert.True(shown.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCameraOpensOnlyWhenAllowedAndClosesWhenTheChildLeaves(bool refused)
    {
        var camera = Host.Cameras.Add();
        if (refused)
            Host.Permissions.Refused.Add(Permission.Camera);
        Open("Eye");
        // Opening the scene neither opens the camera nor asks at once; both are checked again half
        // a second later.
        Assert.Equal((false, 0), (camera.IsOpen, Host.Permissions.Requests.Count));
        Run(0.5f);
        Assert.Equal((!refused, refused ? 1 : 0), (camera.IsOpen, Host.Dialogs.Shown.Count));

        Open("BodyScene");
        Assert.False(camera.IsOpen);
    }

    [Fact]
    public void AWhitePictureNarrowsThePupilNoFurtherThanItsSmallestSize()
    {
        Host.Cameras.Add().Picture = FakeCamera.Plain(255);
        Open("Eye");
        // Tripling the response drives the destination below zero, so the pupil stops at its
        // smallest scale only if it is limited there.
        Find<EyePupilDialationController>().multiply = 3f;
        Run(4f);
        Assert.True(Find<EyePupilDialationController>().destination < 0f);
        AssertNear(Find<EyePupilSharedController>().minMaxScale.X, EyePupilSharedController.pupilScale, 0.01f);
    }

    [Fact]
    public void TheColourIsStoredOnlyOnceChangedAndComesFullCircle()
    {
        Open("Eye");
        Step();
        var iris = Find<EyeChangeColor>();
        var first = iris.color();
        Assert.False(PlayerPrefVariables.propertyExists(AMODefinitions.eyeColorKey, true));

        // One change for each colour in the list leads back to the first.
        foreach (var _ in AMODefinitions.eyeColors)
            iris.changeColor();
        // Gives the colour time to finish changing before it is compared.
        Run(0.6f);
        Assert.Equal(first, iris.color());
        Assert.Equal(iris.eyeColorIndex, PlayerPrefVariables.getPropertyInt(AMODefinitions.eyeColorKey, true));
    }
}
