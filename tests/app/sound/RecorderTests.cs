/*
 * Checks a microphone recording from start to saved file, including time limits, cancelling,
 * missing access and failed writes. The constructor makes one recorder and subscribes to its
 * events, and the shared events list then shows which were raised and in what order. The host's
 * microphone, permissions and dialogs are set by each test that needs them before startRecording
 * is called. Asynchronous saves report back while steps run, so those tests step until the event
 * or log line appears.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Anatomo.Tests.Sound;

public sealed class RecorderTests : GameTest
{
    readonly QVSimpleAudioRecorder recorder;
    readonly List<string> events = [];

    public RecorderTests()
    {
        recorder = Make<QVSimpleAudioRecorder>();
        recorder.StartedRecording += _ => events.Add("started");
        recorder.StoppedRecording += (_, _) => events.Add("stopped");
        recorder.CancelledRecording += _ => events.Add("cancelled");
        recorder.UserDeniedRecording += _ => events.Add("denied");
        recorder.StartedSaving += _ => events.Add("saving");
        recorder.FinishedSaving += _ => events.Add("saved");
    }

    string NotePath => Path.Combine(Host.DataFolder, "note.wav");

    [Fact]
    public void AToneComesBackTrimmedAsAFileThatSoxReads()
    {
        // The tone lasts half a second between stretches of 0.001, which must fall below the
        // trimming threshold for the length checked later to be 0.5 of the 1.2 seconds recorded.
        Host.Microphone.Signal = time => time is > 0.3 and < 0.8 ? 0.5f * (float)Math.Sin(Math.Tau * 440 * time) : 0.001f;
        recorder.startRecording();
        Run(0.6f);
        // By now only 0.3 of the 0.6 seconds hold the tone. Averaging over everything would give
        // roughly half as much, so the measure has to cover recent sound.
        AssertNear(0.32f, recorder.measureAverageVolume(), 0.04f);
        Run(0.6f);
        recorder.stopRecording();
        recorder.saveRecording("note", asynchronous: true);
        StepUntil(() => events.Contains("saved"));

        Assert.Equal(["started", "stopped", "saving", "saved"], events);
        // Needs the sox program on the path. Its stat effect writes the report to standard error,
        // not to standard output.
        using var sox = Process.Start(new ProcessStartInfo("sox", [NotePath, "-n", "stat"]) { RedirectStandardError = true })!;
        var report = sox.StandardError.ReadToEnd();
        AssertNear(0.5f, Figure(report, "Length"), 0.002f);
        AssertNear(0.5f, Figure(report, "Maximum amplitude"));
        AssertNear(440f, Figure(report, "Rough"), 2f);
    }

    /// <summary>
    /// With a limit of 1 second, silence is cancelled and frees the recorder. A tone shorter than
    /// the least length of 2 is cancelled as well, but like a normal stop it leaves the recorder
    /// unwilling to start again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "cancelled", true)]
    [InlineData(0.5f, 2f, "cancelled", false)]
    [InlineData(0.5f, 0.5f, "stopped", false)]
    public void TheTimeLimitEndsARecordingAndOnlySilenceIsLetGo(float amplitude, float least, string outcome, bool canStartAgain)
    {
        (recorder.minRecordLength, recorder.maxRecordLength) = (least, 1f);
        Host.Microphone.HearTone(440f, amplitude);
        recorder.startRecording();
        Run(1.1f);

        Assert.Equal(["started", outcome], events);
        Assert.Equal(canStartAgain, recorder.startRecording());
    }

    [Fact]
    public void ResettingWhileRecordingCancelsAndEndsTheCapture()
    {
        Host.Microphone.HearTone(440f);
        recorder.startRecording();
        Run(0.2f);
        recorder.reset();

        // Nothing is left to stop after a reset, so this returns null and raises no further event.
        Assert.Null(recorder.stopRecording());
        Assert.Equal(["started", "cancelled"], events);
        Assert.False(Microphone.IsRecording);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("missing")]
    [InlineData("broken")]
    public void WithoutAMicrophoneTheUserIsToldInTheDevicesLanguage(string trouble)
    {
        // Each case breaks another stage: permission, the presence of a device, or opening it. All
        // must end in one "denied" event, one dialog and no clip, without "started".
        App.Preload();
        Host.Game.Devices.Locale = "de_DE";
        if (trouble == "refused")
            Host.Permissions.Refused.Add(Permission.Microphone);
        Host.Microphone.Name = trouble == "missing" ? null : "Headset";
        Host.Microphone.FailsToOpen = trouble == "broken";
        recorder.startRecording();
        Step(2);

        Assert.Equal(["denied"], events);
        var (_, message, dismiss) = Assert.Single(Host.Dialogs.Shown);
        Assert.Equal(("Das Mikrofon", "OK"), (message[..12], dismiss));
        Assert.Null(recorder.recordedAudioClip);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndNeverReportedAsSaved()
    {
        // A directory with the file's name makes it impossible to create the file.
        Directory.CreateDirectory(NotePath);
        recorder.recordedAudioClip = new AudioClip("Note", [0.5f], 1, 8000);
        recorder.saveRecording("note", asynchronous: true);
        StepUntil(() => Host.LogLines.Exists(line => line.IsFailure));
        // Gives a wrongly raised "saved" the time to arrive before the events are compared.
        Step(5);

        Assert.Equal(["saving"], events);
        AssertLogged("Could not save");
    }

    [Fact]
    public void LeavingTheSceneLetsARunningWriteFinish()
    {
        recorder.recordedAudioClip = new AudioClip("Note", new float[2_000_000], 1, 44100);
        recorder.saveRecording("note", asynchronous: true);
        recorder.Owner.DestroyNow();

        // Two million samples of two bytes plus a header of 44. The size is read without any step
        // in between, so destroying the recorder must itself wait for the write.
        Assert.Equal(4_000_044, new FileInfo(NotePath).Length);
    }

    /// <summary>
    /// Takes the first number after the name and a colon on its line. The figures use a decimal
    /// point whatever the machine's culture, and a missing name ends in a FormatException.
    /// </summary>
    static float Figure(string report, string name) =>
        float.Parse(Regex.Match(report, name + @".*:\s+([\d.]+)").Groups[1].Value, CultureInfo.InvariantCulture);
}
