/*
 * Checks how feelings build up, cross a threshold and drain, and how the face and body show them.
 * The bin tests share LoadPain, which builds a small scene from text and counts threshold events
 * in fired; they then change the Pain bin and read its value back. The display tests load scenes
 * of their own and look at particles, sound, log lines or position.
 */
namespace Anatomo.Tests.Body;

public class EmotionTests : GameTest
{
    int fired;

    static QVSDStock Pain => Find<EmotionBin>("Pain").bin;

    void LoadPain(string threshold)
    {
        // With two dollar signs, single braces are plain scene text and only the doubled ones
        // insert the argument. Twin repeats the tag pain on purpose, which produces the "Already
        // exists" log line one test expects.
        Load($$"""
            - name: Feelings
              components: [EmotionEngine, { EmotionBehavior: { emotionBinTag: pain, defaultEmotionToAdd: 0.3 } }]
              children:
                - { name: Pain, tag: pain, components: [EmotionBin, { EmotionThreshold: { threshold: 0.5, {{threshold}} } }] }
                - { name: Twin, tag: pain, components: [EmotionBin] }
            """);
        Step();
        Find<EmotionThreshold>().thresholdEvent.Raised += _ => fired++;
    }

    [Fact]
    public void AFeelingFiresOnceAsItBuildsUpAndThenDrainsAway()
    {
        LoadPain("type: kGreaterThan");
        // Three additions of 0.3 reach 0.9. The second crosses 0.5 at 0.6 and fires; the third
        // starts above the threshold and must not fire again. Draining 0.4 in 4 seconds means 0.1
        // a second, so after 10 seconds the value has stopped at 0 instead of going negative.
        for (var i = 0; i < 3; i++)
            Find<EmotionBehavior>().addEmotion();

        Assert.Equal(1, fired);
        AssertLogged("Emotion Bin Already exists: pain");
        Run(4f);
        AssertNear(0.5f, Pain.value, 0.01f);
        Run(6f);
        Assert.Equal(0f, Pain.value);
    }

    [Theory]
    [InlineData("0", 0f)]
    [InlineData("0.7", 0.7f)]
    public void AResetWinsOverTheAdditionEvenBeyondTheThreshold(string resetTo, float left)
    {
        LoadPain($"resetToValueWhenThresholdCrossed: true, resetToValue: {resetTo}");

        Pain.addValue(2f);

        // Resetting to 0.7 still lies above the 0.5 threshold, yet must not fire a second time. No
        // time passes before the check, so nothing has drained.
        Assert.Equal((1, left), (fired, Pain.value));
    }

    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(3f, 2f)]
    public void AGaugeBelowABinShowsItsValueUpToItsFullWidth(float pain, float width)
    {
        LoadPain("type: kGreaterThan");
        var gauge = Make<EmotionBinDebug>(parent: Find<EmotionBin>("Pain").Transform);
        Pain.addValue(pain);
        Step();
        // The width is twice the value, 0.25 giving 0.5, but stops at 2, so 3 does not give 6. The
        // tolerance covers what drains in one step.
        AssertNear(new Vector3(width, 1f, 1f), gauge.Transform.LocalScale, 0.01f);
    }

    [Theory]
    [InlineData(0.75f, false)]
    [InlineData(0.76f, true)]
    public void OnlyHeavySweatIsDirty(float level, bool dirty)
    {
        Load("""
            - { name: Face, components: [{ EmotionDisplay: { dirtParticles: Dirt, smellyParticles: Smell } }] }
            - { name: Dirt, components: [StinkyController, ParticleEffect] }
            - { name: Smell, components: [StinkyController, ParticleEffect] }
            """);

        Find<EmotionDisplay>().sweating(level);

        // The limit is exclusive: exactly 0.75 starts neither effect, 0.76 starts both.
        Assert.All(Stage.FindAll<ParticleEffect>(), effect => Assert.Equal(dirty, effect.IsPlaying));
    }

    [Fact]
    public void TheFaceCoughsSneezesAndMostlyVomitsWithSprayAndSound()
    {
        Load("- { components: [QVAudioVariableMasterList], children: [{ template: face }] }");
        Step();
        var vomits = 0;
        Log.Written += line => vomits += line.Text == "Vomit!" ? 1 : 0;

        for (var i = 0; i < 300; i++)
            Find<EmotionDisplay>().coughOrSneezeOrVomit(1f);
        var heard = Listen(0.65f);

        // The choice is random, so the count of 300 calls gets a wide band, about 57 to 77 per
        // cent.
        Assert.InRange(vomits, 170, 230);
        Assert.Contains(heard, sample => MathF.Abs(sample) > 0.02f);
        Assert.All(Stage.FindAll<QVParticleSystem>(), spray => Assert.NotEmpty(spray.liveParticles));
    }

    [Fact]
    public void OverlappingShiversEndWhereTheBodyStood()
    {
        Load("- { position: [1, 2], components: [{ ShiverController: { shiverTransform: . } }] }");
        var body = Find<ShiverController>();

        body.shiver(1f);
        Step(7);
        Assert.NotEqual(new(1f, 2f, 0f), body.Transform.Position);
        // The second shiver begins while the body is displaced. Taking that position as the
        // resting place would leave it off (1, 2, 0) at the end.
        body.shiver(1f);
        Run(1f);

        AssertNear(new Vector3(1f, 2f, 0f), body.Transform.Position);
    }
}
