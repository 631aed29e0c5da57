/*
 * Opens the "Sounds" scene, writes to its variables and measures what comes out. Run gives fades
 * time to settle, and Listen returns the next stretch of the mix, in which AmplitudeAt picks out
 * one tone. Levels are compared with FullLevel, the peak of the unscaled clip.
 */
namespace Anatomo.Tests.Sound;

/// <summary>From audio variables to the samples of the mix.</summary>
public sealed class SoundSceneTests : SoundTest
{
    const float Silent = 0.004f;

    static float FullLevel(string tone) => Sounds.Find(tone)!.Samples.ToArray().Max();

    [Fact]
    public void ALevelDrivesVolumeAndPitchAndNothingSoundsBeforeIt()
    {
        AudioEngine.StartRecording();
        Open("Sounds");
        Run(0.2f);
        Assert.All(AudioEngine.StopRecording().Samples.ToArray(), sample => Assert.Equal(0f, sample));

        // A value of 5 plays the 400 Hz tone at 1.5 times its pitch and half its volume, and 10
        // doubles the pitch at full volume.
        foreach (var (value, hertz, volume) in new[] { (5f, 600f, 0.5f), (10f, 800f, 1f), (0f, 400f, 0f) })
        {
            Variable("Flow").setValue(value);
            Run(0.3f);
            AssertNear(volume * FullLevel("tone-400"), AmplitudeAt(hertz, Listen(0.2f)), 0.002f);
        }
    }

    [Fact]
    public void TwoSourcesSwingAgainstEachOtherAndGlideToANewPlace()
    {
        Open("Sounds");
        Variable("Wind").setValue(1f);
        // The listening windows centre on seconds 1 and 4 after the start. The two shares always
        // sum to 1, so one source fades as the other grows.
        foreach (var (seconds, shareOfFirst) in new[] { (0.95f, 0.92f), (2.9f, 0.12f) })
        {
            Run(seconds);
            var heard = Listen(0.1f);
            AssertNear(shareOfFirst, AmplitudeAt(700f, heard) / FullLevel("tone-700"), 0.03f);
            AssertNear(1f - shareOfFirst, AmplitudeAt(1100f, heard) / FullLevel("tone-1100"), 0.03f);
        }

        Variable("Wind").setPosition(new(4, 0, 0));
        Run(0.5f);
        // A source that jumped would already be at 4.
        AssertNear(2f, Find<AudioSource>("Wind (aux: 0)").Transform.Position.X, 0.1f);

        Variable("Wind").setValue(0f);
        Run(0.2f);
        Assert.Equal(0f, Listen(0.1f).Max());
    }

    [Fact]
    public void APulsePlaysOnceAndTheGuardSwallowsAQuickSecond()
    {
        Open("Sounds");
        SFX.pulseValue(Variable("Bite"));
        Run(0.1f);
        SFX.pulseValue(Variable("Bite"));

        AssertNear(FullLevel("beep-1500"), AmplitudeAt(1500f, Listen(0.15f)), 0.01f);
        // The first beep has ended by now, but one restarted by the second pulse at 0.1 seconds
        // would still be sounding.
        Run(0.06f);
        Assert.True(AmplitudeAt(1500f, Listen(0.08f)) < Silent);
    }

    [Fact]
    public void AFallingBallIsHeardWhenItLands()
    {
        Open("Sounds");
        Find<RigidBody>("Ball").Owner.SetActive(true);

        Assert.True(AmplitudeAt(2300f, Listen(0.45f)) < Silent);
        Assert.True(AmplitudeAt(2300f, Listen(0.3f)) > 0.05f);
    }
}
