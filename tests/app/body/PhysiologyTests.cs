/*
 * Checks the pace of heart and breath on controllers loaded without the full body, counting beats
 * frame by frame from the heart's scale.
 */
namespace Anatomo.Tests.Body;

public class PhysiologyTests : GameTest
{
    [Theory]
    [InlineData(-1f, 80)]
    [InlineData(0.5f, 160)]
    [InlineData(1.5f, 240)]
    public void TheHeartKeepsItsRateAndRestsWhileHidden(float speed, int beatsPerMinute)
    {
        Load("- { components: [{ MainCirculatoryAnimationController: { heart: ., heartScaleOut: 2 } }] }");
        var heart = Find<MainCirculatoryAnimationController>();
        // Speeds outside 0 to 1 give the same rates as the ends: 80 at -1 and 240 at 1.5, with 160
        // halfway.
        heart.circulatorySpeed = speed;

        Assert.Equal(beatsPerMinute / 4, CountBeats(heart.Transform, seconds: 15));
        heart.Enabled = false;
        Assert.Equal(0, CountBeats(heart.Transform, seconds: 2));
    }

    [Fact]
    public void FasterBreathsAreShorter()
    {
        Load("""
            - components:
                - QVParticleSystem: { particlePrefabs: { name: Air } }
                - MainRespiratoryAnimationController:
                    { respiratorySpeed: 0.5, inflows: ., diaphram: ., labelOxygen: Label, labelCarbonDioxide: Label }
              children: [{ name: Label }]
            """);
        Step();

        var air = Find<QVParticleSystem>();
        AssertNear(new Vector3(0.25f, 1.15f, 0.115f), new(air.duration, air.lifetime, air.lifetimeVariance));
    }

    int CountBeats(Transform heart, int seconds)
    {
        var beats = 0;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            var before = heart.LocalScale.X;
            Step();
            // A beat is one upward crossing of 1.5, halfway between resting size 1 and
            // heartScaleOut 2, so a swollen heart is not counted again each frame.
            beats += before < 1.5f && heart.LocalScale.X >= 1.5f ? 1 : 0;
        }
        return beats;
    }
}
