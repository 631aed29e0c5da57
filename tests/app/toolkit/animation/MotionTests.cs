namespace Anatomo.Tests.Toolkit.Animation;

public class MotionTests : GameTest
{
    static Transform Thing => Find<Transform>("Thing");

    [Fact]
    public void BackAndForthMotionsRunFromWhereTheObjectIsPlaced()
    {
        Place("MoveBackAndForth: { end: [0, 1], pauseAfterEachMove: 0.5, duration: 0.5 }, "
            + "RotateBackAndForth: { start: 20, end: -20, randomlySwapStartAndEnd: true }");
        foreach (var (y, angle) in ((float, float)[])[(2f, 0f), (3f, 20f), (3f, 0f), (2f, -20f), (2f, 0f), (3f, 20f)])
        {
            Run(0.5f);
            AssertNear(new Vector2(y, angle), new(Thing.Position.Y, Scalar.AngleBetween(0f, Thing.Angle)), 0.01f);
        }
    }

    [Fact]
    public void APulseHaltsAndSettlesOnAnEvenScale()
    {
        Place("ScaleBackAndForth: { end: 1 }");
        var pulse = Find<ScaleBackAndForth>();
        Run(1f);
        pulse.timeScale = 0f;
        Run(0.5f);
        AssertNear(new Vector3(3f, 2f, 2f), Thing.LocalScale);

        pulse.stopAnimate();
        Run(2f);
        Assert.Equal((new Vector3(2f), 1f), (Thing.LocalScale, pulse.timeScale));
    }

    [Fact]
    public void ShrinkingTakesOverFromSwelling()
    {
        Place("ScaleUpAndDownOnTrigger");
        var highlight = Find<ScaleUpAndDownOnTrigger>();
        Step();
        highlight.scaleToTarget();
        Run(0.25f);
        AssertNear(2.3f, Thing.LocalScale.X);

        highlight.animationDuration = 0.1f;
        highlight.scaleToDefault();
        Run(1f);
        AssertNear(new Vector3(2f), Thing.LocalScale);
    }

    [Fact]
    public void AFlapWaitsForTheLastToLeave()
    {
        Load("""
            - name: Flap
              animate: { while: Open, angle: 40 }
              components:
                - CircleCollider: { radius: 3, isTrigger: true }
                - TimedAnimationOnCollision: { animator: ., stayTrueUntilAllHaveExited: true, objectsTurnedInactiveWhenTriggered: Plug }
            - { name: Plug }
            - { name: A, position: [-1, 0], components: [CircleCollider, RigidBody: { gravityScale: 0 }] }
            - { name: B, position: [1, 0], components: [CircleCollider, RigidBody: { gravityScale: 0 }] }
            """);
        Run(0.1f);
        Find<Transform>("A").Owner.SetActive(false);
        Run(2f);
        Find<Transform>("B").Owner.SetActive(false);
        Run(0.9f);
        AssertNear(40f, Find<Transform>("Flap").Angle);
        Assert.False(Find<Transform>("Plug").Owner.ActiveSelf);

        Run(0.5f);
        AssertNear(0f, Find<Transform>("Flap").Angle);
        Assert.True(Find<Transform>("Plug").Owner.ActiveSelf);
    }

    [Fact]
    public void SlowDragsAddUpToAFlipAndLettingGoTurnsBack()
    {
        Place("FlipBasedOnPositionChange: { flipTransform: Picture }");
        var picture = Find<Transform>("Picture");
        Thing.Owner.Send("OnPanStart");
        foreach (var facing in (float[])[1f, 1f, -1f])
        {
            Thing.Position += Vector3.UnitX * 0.04f;
            Step(2);
            AssertNear(facing, picture.Right.X);
        }
        Thing.Owner.Send("OnPanComplete");
        AssertNear(1f, picture.Right.X);
    }

    [Fact]
    public void APanStartsActionsOnObjectsAtOnceAndOnComponentsLater()
    {
        Place("""
            QVPanAction:
            { panEvent: [{ call: disableGameObjects }, { target: '.:QVBasicActionDisableEnableScript', call: performFunction }] },
            QVBasicActionDisableEnableObject: { basicActionGameObjects: [Picture, ~] },
            QVBasicActionDisableEnableScript: { basicActionScripts: ['.:QVRotateForever'] },
            QVRotateForever
            """.ReplaceLineEndings(" "));
        Run(2f);
        Thing.Owner.Send("OnPan");
        Assert.True(Find<Transform>("Picture").Owner.ActiveSelf);

        Thing.Owner.Send("OnPanStart");
        Assert.Equal((false, true), (Find<Transform>("Picture").Owner.ActiveSelf, Find<QVRotateForever>().Enabled));
        Run(2f);
        AssertNear(10f, Thing.Angle, 0.1f);
    }

    [Theory]
    [InlineData(10f, 6f)]
    [InlineData(-10f, -1f)]
    public void ParallaxFollowsTheCameraWithinItsLimits(float cameraX, float x)
    {
        Place("QVParallax: { ratio: [0.5, 0], minPos: [-2, -.inf], relativeToStartingPosition: true }");
        Step();
        Find<Camera>().Transform.Position = new(cameraX, 7f, 0f);
        Step();
        AssertNear(new Vector3(x, 2f, 0f), Thing.Position);
    }

    static void Place(string components) => Load($$"""
        - { name: Camera, tag: MainCamera, components: [Camera] }
        - { name: Thing, position: [1, 2], scale: [2, 1], components: [{{components}}], children: [{ name: Picture }] }
        """);
}
