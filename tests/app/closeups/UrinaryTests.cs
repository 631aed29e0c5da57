/*
 * Plays the urinary scene and checks how the bladder drains, how it fills and then empties by
 * itself, and how a kidney's effect fades. The constructor opens the scene afresh for each test
 * and keeps the bladder and the liquid level that the tests share. Input arrives as OnPress and
 * OnRelease messages, Run moves time on, and results are read from public state.
 */
namespace Anatomo.Tests.Closeups;

public class UrinaryTests : GameTest
{
    readonly UrinateController bladder;
    readonly UrineLiquidLevel urine;

    public UrinaryTests()
    {
        Open("Urinary");
        (bladder, urine) = (Find<UrinateController>(), Find<UrineLiquidLevel>());
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 0f)]
    public void AHeldBladderEmptiesInProportionAndStopsUnderTheFinger(float share, float seconds)
    {
        var emptied = 0;
        bladder.onEmptied.Raised += () => emptied++;
        urine.targetLevelNormalized = share;
        bladder.Owner.Send("OnPress");
        // It drains as steadily as the stream flows, so that no stream runs on from a bladder that looks empty.
        Run(seconds / 2f);
        AssertNear(share / 2f, urine.targetLevelNormalized, 0.03f);
        // Half full drains in 2 s, so after 1.9 s it must still flow and after 2.1 s it must have
        // stopped. An empty bladder runs 0 s here, so it still counts as peeing right after the
        // press, yet never raises onEmptied.
        Run(MathF.Max(0f, seconds / 2f - 0.1f));
        Assert.True(bladder.isPeeing);
        Run(0.2f);
        Assert.False(bladder.isPeeing);
        AssertNear(0f, urine.targetLevelNormalized, 0.02f);
        AssertNear(0.1f, urine.fillSpeed);
        Assert.Equal(share > 0f ? 1 : 0, emptied);
        Run(0.3f);
        Assert.All(bladder.sphincters, sphincter => AssertNear(1f, sphincter.LocalScale.Y));
    }

    [Fact]
    public void APressCancelsTheTuneAndALaterOneLastsItsFullLength()
    {
        var reports = 0;
        urine.AlmostFull += _ => reports++;
        urine.targetLevel = 0.8f;
        Run(3f);
        Assert.Equal(1, reports);

        var emptied = 0;
        bladder.onEmptied.Raised += () => emptied++;
        bladder.Owner.Send("OnPress");
        Run(1f);
        bladder.Owner.Send("OnRelease");
        Run(2.5f);
        // Let go of part-way, it is not empty: the relief comes only with the last drop.
        Assert.Equal((false, 0), (bladder.isPeeing, emptied));

        urine.targetLevel = 0.8f;
        // Refilled and left alone, the bladder holds for 5.8 s after the second report and starts
        // by itself before 6 s.
        Run(5.8f);
        Assert.Equal((2, false), (reports, bladder.isPeeing));
        Run(0.2f);
        Assert.True(bladder.isPeeing);
        Run(4.2f);
        Assert.Equal((false, 1), (bladder.isPeeing, emptied));
    }

    [Fact]
    public void AKidneysEffectFadesOverTwoSeconds()
    {
        var kidney = Find<KidneyInteractionController>("Left kidney");
        kidney.Owner.Send("OnPress");
        Run(0.5f);
        AssertNear(0.4f, kidney.emissionParticleSystems[0].emitEvery, 0.01f);
        kidney.Owner.Send("OnRelease");
        // Halfway through the two-second fade, 0.15 lies midway between 0.2 and the resting 0.1.
        Run(1f);
        AssertNear(0.15f, urine.fillSpeed, 0.002f);
        AssertNear(1.5f, kidney.scaleActions[0].timeScale, 0.02f);
        Run(1.1f);
        Assert.Equal((0.1f, 1f), (urine.fillSpeed, kidney.timescaleParticleSystems[0].timescale));
    }
}
