/*
 * Drives cross-section thumbs with simulated touches and checks where the thumb, its scissor and
 * the objects that depend on it end up. Each test builds its scene from the text that Thumb
 * returns, moves the finger through Hand, lets time pass with Run or Step and then reads the
 * result. World x from -8 to 8 maps to a scissor share from 0 to 1, so x = 3 is (3 + 8) / 16 =
 * 0.6875.
 */
using Anatomo.Tests.Input;

namespace Anatomo.Tests.Ui;

public class CrossSectionTests : TouchTest
{
    [Fact]
    public void AHeldThumbStopsAtTheLimitAndAThrownOneBouncesOff()
    {
        Show(Thumb("Thumb", start: 0));
        Hand.Drag(At(0, -4), At(-7.9f, -4), restSeconds: 0.5f);
        Run(1f);
        AssertNear(-7f, Place("Thumb").Position.X, 0.05f);

        Hand.Drag(At(-7, -4), At(7.5f, -4), seconds: 0.1f);
        var farthest = 0f;
        // Step runs in the loop's increment, so the place is read on every frame; the final place
        // alone would not show that the limit was reached, since the thumb has bounced back by
        // then.
        for (var frame = 0; frame < 60; frame++, Step())
            farthest = MathF.Max(farthest, Place("Thumb").Position.X);
        AssertNear(7f, farthest, 0.02f);
        Assert.True(Place("Thumb").Position.X < 6.8f);
    }

    /// <summary>
    /// Both limits lie one unit inside the edge: x = -7 gives 1 / 16 = 0.0625 and x = 7 gives 15 /
    /// 16 = 0.9375. The thumb goes to the limit on the other side of the centre, whichever way the
    /// reveal runs.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0.0625f)]
    [InlineData(true, -2, 0.9375f)]
    [InlineData(false, 2, 0.0625f)]
    public void ATapSendsItAcrossAsTheUsersDoing(bool fromRight, int start, float end)
    {
        Show(Thumb("Thumb", start, $"revealFromRightToLeft: {(fromRight ? "true" : "false")}") + """

            - name: Sides
              components: [{ OnScissorPercentChangeControls: { showAtLessThan50Percent: Low, showAtMoreThan50Percent: High } }]
              children: [{ name: Low }, { name: High }]
            """);
        List<bool> byUsers = [];
        // Subscribed after Show, so changes made while the scene is built are not recorded.
        QVCrossSectionControl.CrossSectionControlValueChangedGlobal += (_, _, _, byUser) => byUsers.Add(byUser);
        Hand.Tap(At(start, -4));
        Run(0.6f);
        AssertNear(end, Find<QVCrossSectionControl>().scissorX);
        // Distinct folds repeated reports into one; an empty list or a single false would still
        // fail.
        Assert.Equal([true], byUsers.Distinct());
        Assert.Equal((end < 0.5f, end > 0.5f), (Place("Low").Owner.IsActive, Place("High").Owner.IsActive));
    }

    [Fact]
    public void OneThumbPushesTheOtherAlong()
    {
        Show($$"""
            {{Thumb("Left", start: -4)}}
            {{Thumb("Right", start: 1)}}
            - { name: Both, components: [{ QVMultipleCrossSectionsController: { crossSections: [Left, Right] } }] }
            """);
        Hand.Drag(At(-4, -4), At(3, -4), seconds: 1f, restSeconds: 1f);
        AssertNear(3f, Place("Left").Position.X, 0.1f);
        AssertNear(4f, Place("Right").Position.X, 0.1f);
        // The left view ends where the right thumb now stands: (4 + 8) / 16 = 0.75.
        AssertNear(0.75f, Find<QVRevealScissor>("Left view").scissorRight, 0.01f);
    }

    [Theory]
    [InlineData(7.8f, 1f)]   // let go where the knob stands aside by the edge: the rest of the cut goes too
    [InlineData(3f, 0.6875f)]
    public void ACutLetGoWhereItsKnobMustStandAsideGoesOnToTheEdge(float to, float scissor)
    {
        // The extra lines are indented by two so that children belongs to the thumb, the last
        // object in the text.
        Show(Thumb("Thumb", start: 8, "knob: Knob", rightPadding: 0) + """

              children:
                - name: Knob
                  position: [0, 1]
                  components: [{ StayWholeInView: { radius: 0.5, follower: .. } }]
            """);
        Run(0.2f);
        AssertNear(7.5f, Place("Knob").Position.X, 0.01f);

        Hand.Drag(At(7.5f, -4), At(to, -4), seconds: 0.4f, restSeconds: 0.3f);
        Run(1f);
        AssertNear(scissor, Find<QVCrossSectionControl>().scissorX, 0.003f);
    }

    static string Thumb(string name, int start, string more = "", float rightPadding = 1) => $$"""
        - name: {{name}} view
          components: [{ Camera: { depth: 1 } }, { QVRevealScissor: { scissorLeft: {{(start + 8) / 16f}} } }]
        - name: {{name}}
          collider: { circle: 0.5, offset: [0, 1] }
          gestures: [pan, tap]
          components:
            - QVInverseScaleByCameraSize: { baseCameraSize: 5 }
            - TouchTransformBehavior: { lockVertical: true }
            - QVCrossSectionControl: { revealScissor: {{name}} view, thumb: ., leftPadding: 1, rightPadding: {{rightPadding}},
                worldXPositionSlider: {{start}}, {{more}} }
        """;
}
