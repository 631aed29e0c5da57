/*
 * Checks the sounds that the synthesiser makes from text recipes. Synthesise parses a recipe and
 * builds its clip, and Samples copies the result out for measuring by level, by length or by
 * strength at one frequency. The first test covers the game's own recipes instead, take by take.
 */
using Anatomo.Runtime.Audio.Synthesis;

namespace Anatomo.Tests.Runtime.Audio;

public sealed class SynthesiserTests : GameTest
{
    const int Rate = Synthesiser.SampleRate;

    /// <summary>
    /// The file name given here is the one that error messages start with.
    /// </summary>
    static AudioClip Synthesise(string recipe) => Synthesiser.CreateClip(RecipeReader.Read("test", DataNode.Parse(recipe, "test.yaml")));

    static float[] Samples(string recipe) => Synthesise(recipe).Samples.ToArray();

    [Fact]
    public void EverySoundIsAudibleStaysUnderTheCeilingAndHasNoClickAtItsEnds()
    {
        foreach (var (name, recipe) in Sounds.Recipes)
        {
            var clip = Sounds.Find(name)!;
            for (var take = 0; take < clip.TakeCount; take++)
            {
                var samples = clip.SamplesOfTake(take).ToArray();
                var peak = samples.Max(MathF.Abs);
                var steepest = samples.Zip(samples.Skip(1)).Max(pair => MathF.Abs(pair.First - pair.Second));
                // A looped sound's last sample is followed by its first, so their difference
                // counts. Any other sound starts from and ends in silence, so both ends must be
                // near 0. Neither may exceed the steepest step within the sound by more than 5
                // percent.
                var jump = recipe["loop"] is null ? MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) : MathF.Abs(samples[0] - samples[^1]);
                Assert.True(peak > 0.001f && peak < Decibels.ToGain(-3f), $"{name} peaks at {peak}.");
                Assert.True(jump <= steepest * 1.05f, $"{name} jumps by {jump} at its ends.");
            }
        }
    }

    [Fact]
    public void LoudnessDoesNotDependOnGainsOrFilters()
    {
        // The gains differ by a factor of 5000, and the filter cuts well below the pitch, yet the
        // loudness must agree within 10 percent. A loudness of -6 decibels is a factor of about
        // 0.5.
        var plain = Mastering.RootMeanSquare(Samples("[{ pitch: 600, length: 1, release: 0.01, gain: 0.01 }]"));
        var filtered = Mastering.RootMeanSquare(Samples("[{ wave: saw, pitch: 600, lowpass: 100, length: 1, release: 0.01, gain: 50 }]"));
        var quieter = Mastering.RootMeanSquare(Samples("{ loudness: -6, layers: { pitch: 600, length: 1, release: 0.01 } }"));

        Assert.InRange(filtered / plain, 0.9f, 1.1f);
        AssertNear(0.5f, quieter / plain, 0.01f);
    }

    [Fact]
    public void APiercingToneIsTurnedFarDownBesideAMildOne()
    {
        var both = Samples("[{ pitch: 1000, length: 0.5, release: 0.01 }, { pitch: 10000, length: 0.5, release: 0.01 }]");

        Assert.True(AmplitudeAt(10000f, both) < 0.25f * AmplitudeAt(1000f, both));
    }

    [Fact]
    public void ATuneHasItsNotesRestsAndLengths()
    {
        var tune = Samples("[{ notes: A4 - C#5*2, every: 0.2, release: 0.01 }]");

        // One slot for A4, one for the rest and two for C#5 make four slots of 0.2 seconds, 0.8 in
        // all. The rest is measured from 0.25 to 0.39 seconds, clear of the first note's release.
        Assert.Equal(Rate * 8 / 10, tune.Length);
        Assert.True(AmplitudeAt(440f, tune[..(Rate / 5)]) > 0.1f);
        Assert.True(tune[(Rate / 4)..(Rate * 39 / 100)].Max(MathF.Abs) < 0.001f);
        Assert.True(AmplitudeAt(554.4f, tune[(Rate * 2 / 5)..]) > 0.1f);
    }

    [Fact]
    public void ADroneThatDoesNotFitItsLoopKeepsItsLevelAcrossTheSeam()
    {
        // 200.5 cycles leave half a cycle over at the end of a 1 second loop, and the vibrato does
        // not fit either. Chunks of 10 milliseconds hold about two cycles, so each one contains a
        // full peak.
        var loop = Samples("{ loop: 1, layers: { pitch: 200.5, vibrato: [2.3, 0.5] } }");
        var peaks = loop.Chunk(Rate / 100).Select(chunk => chunk.Max()).ToList();

        Assert.True(peaks.Min() > 0.95f * peaks.Max());
    }

    [Fact]
    public void VowelsDifferWhereTheirFormantsDo()
    {
        float Brightness(string vowel)
        {
            var sound = Samples($"[{{ wave: voice, pitch: 100, vowel: {vowel}, length: 0.5, release: 0.01 }}]");
            // Comparing two frequencies within one sound cancels out its overall loudness. An "i"
            // is strong near 2300 Hz, an "a" near 800 Hz.
            return AmplitudeAt(2300f, sound) / AmplitudeAt(800f, sound);
        }

        Assert.True(Brightness("i") > 5 * Brightness("a"));
    }

    [Fact]
    public void ARecipeAlwaysGivesTheSameTakesAndASourceNeverPlaysOneTwiceRunning()
    {
        const string Recipe = "{ variants: 2, layers: { wave: noise, length: 0.02 } }";
        Assert.Equal(Samples(Recipe), Samples(Recipe));

        var source = Make<AudioSource>(source => source.Clip = Synthesise(Recipe));
        var plays = Enumerable.Range(0, 6).Select(_ =>
        {
            source.Play();
            // Listening for 0.05 seconds outlasts the 0.02 second clip, so plays don't overlap.
            // The takes are different noise, so one sample at the same place is enough to tell
            // them apart.
            return Listen(0.05f)[200];
        }).ToList();

        Assert.All(plays.Zip(plays.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// Each message must name the line of the fault: the first two recipes have it on their second
    /// line, the others on their first.
    /// </summary>
    [Theory]
    [InlineData("layers:\n  - { wave: kazoo }", "test.yaml:2: \"kazoo\" is not one of sine")]
    [InlineData("- { pitch: 440 }\n- { lenght: 1 }", "test.yaml:2: A layer has no \"lenght\"")]
    [InlineData("- { pitch: [440, 0] }", "test.yaml:1: Expected a number from 1 to 20000")]
    [InlineData("- { notes: C4 H4 }", "test.yaml:1: Expected a number, not \"H4\"")]
    public void AFaultyRecipeIsRefusedWithItsLine(string recipe, string message) =>
        Assert.StartsWith(message, Assert.Throws<ContentException>(() => Synthesise(recipe)).Message);
}
