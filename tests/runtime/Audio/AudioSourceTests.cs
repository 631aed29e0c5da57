/*
 * Checks audio playback by comparing mixed samples with values worked out by hand. Steady and Ramp
 * make clips whose level at any moment is known, Playing creates a source that starts by itself,
 * and Listen returns the samples heard while game time moves on. An index into them is a time
 * multiplied by Rate, so Rate / 40 is 25 milliseconds.
 */
namespace Anatomo.Tests.Runtime.Audio;

public sealed class AudioSourceTests : GameTest
{
    const int Rate = AudioEngine.SampleRate;

    static AudioClip Steady(float level, float seconds = 1f) =>
        new("Steady", [.. Enumerable.Repeat(level, (int)(seconds * Rate))], 1, Rate);

    /// <summary>Rises from 0 to 0.8 in a tenth of a second, at half the mixer's rate.</summary>
    static AudioClip Ramp() => new("Ramp", [.. Enumerable.Range(0, Rate / 20).Select(i => 0.8f * i / (Rate / 20))], 1, Rate / 2);

    static AudioSource Playing(AudioClip clip, Action<AudioSource>? setUp = null) =>
        Make<AudioSource>(source =>
        {
            (source.Clip, source.PlayOnCreation) = (clip, true);
            // Runs after the defaults are set, so a test can override them.
            setUp?.Invoke(source);
        });

    [Theory]
    [InlineData(1f, 0f, 0.1f)]
    [InlineData(2f, 0f, 0.2f)]
    [InlineData(-1f, 0.4f, 0.3f)]
    public void VolumeAndPitchSetAfterPlayHoldFromTheFirstSample(float pitch, float first, float after25Milliseconds)
    {
        // After 25 milliseconds the ramp is at 0.2, or 0.1 at half volume; pitch 2 doubles that.
        // Pitch -1 starts at the end and runs back, from 0.8 * 0.5 to 0.6 * 0.5.
        var source = Playing(Ramp());
        (source.Volume, source.Pitch) = (0.5f, pitch);

        var heard = Listen(0.05f);

        AssertNear(first, heard[0]);
        AssertNear(after25Milliseconds, heard[Rate / 40]);
    }

    [Fact]
    public void IsPlayingFromTheCallThroughTheDelayToTheClipsEnd()
    {
        var source = Make<AudioSource>(source => source.Clip = Steady(0.5f, seconds: 0.1f));
        source.PlayAfter(0.1f);
        Assert.True(source.IsPlaying);

        var heard = Listen(0.18f);
        Assert.True(source.IsPlaying);
        Assert.Equal(Rate / 10, Array.FindIndex(heard, sample => sample != 0f));

        // Delay and clip end together at 0.2 seconds: 0.18 is still before that, 0.22 after it.
        Run(0.04f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SeeksLoopsAndOverlaysOneShots()
    {
        var source = Playing(Ramp(), source => source.Loop = true);
        source.Time = 0.05f;
        source.PlayOneShot(Steady(0.05f));

        var heard = Listen(0.1f);

        // The ramp starts from 0.4 and the one-shot adds 0.05. At 0.075 seconds the ramp has
        // reached 0.125, which wraps to 0.025, so 0.2 + 0.05 is heard.
        AssertNear(0.45f, heard[0]);
        AssertNear(0.25f, heard[Rate * 3 / 40]);
        AssertNear(0.05f, source.Time);
    }

    [Fact]
    public void ADestroyedSourceFadesOutWithoutAClick()
    {
        Playing(Steady(0.5f));
        Step();
        // Loading another scene destroys the source while it sounds. A plain cut would be a step
        // of 0.5 between two samples; the fade must keep each step under 0.01.
        Load("[{ name: Next }]");

        var heard = Listen(0.05f);

        AssertNear(0.5f, heard[0]);
        AssertNear(0f, heard[^1]);
        Assert.True(heard.Zip(heard.Skip(1)).Max(pair => MathF.Abs(pair.First - pair.Second)) < 0.01f);
    }

    [Fact]
    public void ALoudMixIsLimitedAndTheLatestOutputCanBeRead()
    {
        var sources = Enumerable.Range(0, 8).Select(_ => Playing(Steady(0.6f))).ToList();
        var latest = new float[4096];
        sources[0].ReadOutput(latest);

        // Eight sources add up to 4.8 and must be held just below full level. Reading one source
        // gives its own 0.6, untouched by the limiter.
        Assert.InRange(Listen(0.2f).Max(), 0.8f, 0.9f);

        AudioEngine.ReadOutput(latest);
        Assert.InRange(latest.Min(), 0.8f, 0.9f);
        sources[0].ReadOutput(latest, channel: 1);
        AssertNear(0.6f, latest.Min());
    }

    [Fact]
    public void APlacedSoundComesFromItsSideAndFadesWithDistance()
    {
        Playing(Steady(0.5f), source => source.SpatialBlend = 1f).Transform.Position = new(20, 0, 0);

        AssertNear(0f, Listen(0.05f, channel: 0).Max());
        AssertNear(0.25f, Listen(0.05f, channel: 1).Max());
    }

    [Fact]
    public void ASnapshotMovesItsGroupsInTimeButNeverUndoesTheMute()
    {
        Load("[{ name: Hush, components: { QVSnapShotTransitionTo: { audioSnapshot: Hushed, delay: 0.2, transitionDuration: 1 } } }]");
        Playing(Steady(0.5f, seconds: 3f), source => source.Group = AudioMixer.Main.FindGroup("Ambience"));

        // After 0.7 seconds, 0.2 of delay and half of the transition have passed. Levels move
        // evenly in decibels, so half of -18 is -9.
        AssertNear(0.5f * Decibels.ToGain(-9f), Listen(0.7f)[^1], 0.015f);
        AssertNear(0.5f * Decibels.ToGain(-18f), Listen(0.7f)[^1]);

        Assert.True(AudioMixer.Main.SetParameter("Master Volume", -80f));
        // This snapshot sets no parameters, and its transition must leave the muted master at
        // exact silence.
        new MixerSnapshot("Loud", new Dictionary<string, float>()).TransitionTo(0.1f);
        Step();
        Assert.All(Listen(0.3f), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void ALoopingCaptureIsClampedWrapsAndCanBePlayedBehindItsWriter()
    {
        Host.Microphone.Signal = time => time < 1 ? 0.25f : 3f;
        var ring = Microphone.Start(loop: true, seconds: 1, sampleRate: 8000)!;
        Assert.Equal(new float[8000], ring.Samples.ToArray());
        // Playing half a second behind the recording, the last sample heard comes from 0.75
        // seconds, in the quiet first second. By then the writer has wrapped to 0.25 seconds,
        // sample 2000: sample 1000 is new and clamped from 3 to 1, sample 3000 is still old.
        Make<AudioSource>(source => (source.Clip, source.Loop) = (ring, true)).PlayAfter(0.5f);

        AssertNear(0.25f, Listen(1.25f)[^1]);

        Assert.InRange(Microphone.Position, 1999, 2001);
        Assert.Equal((1f, 0.25f), (ring.Samples[1000], ring.Samples[3000]));
    }

    [Fact]
    public async Task AWavFileLoadsFromAUrlWithOnlyBlanksEscapedAndGarbageIsRefused()
    {
        // The folder name has a percent sign and a hash, which a general URL parser would take for
        // an escape and a fragment. Just the blanks are escaped in the address.
        var path = Path.Combine(Directory.CreateDirectory(Path.Combine(Host.DataFolder, "50% #1")).FullName, "a note.wav");
        WavFile.Save(path, Ramp());

        var clip = await WavFile.LoadAsync("file://" + path.Replace(" ", "%20"));

        Assert.Equal((Rate / 2, Rate / 20), (clip.SampleRate, clip.SampleCount));
        AssertNear(0.4f, clip.Samples[Rate / 40]);
        File.WriteAllText(path, "RIFF....WAVEfmt nonsense");
        Assert.Throws<InvalidDataException>(() => WavFile.Load(path));
    }
}
