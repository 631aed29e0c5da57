/*
 * Plays tweens on the transform of one fresh object and compares its values with ones worked out
 * by hand. Each test starts tweens, moves game time on with Run (seconds) or Step (frames), then
 * reads the transform. Watch makes a tween write its start, completion and kill into the shared
 * calls list, so one comparison checks which callbacks came, how often and in what order. Where no
 * ease is given, the expected values follow OutQuad, which stands at 0.75 half way.
 */
namespace Anatomo.Tests.Runtime.Tweening;

public class TweenTests : GameTest
{
    readonly Transform thing;
    readonly List<string> calls = [];

    // A field initialiser would run before the base class has started the game.
    public TweenTests() => thing = new SceneObject("Thing").Transform;

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A step of 0.001 may change the value by less than 0.05, so steep curves pass and a
            // break in the curve fails.
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.Evaluate((i + 1) / 1000f) - ease.Evaluate(i / 1000f)) < 0.05f, $"{ease} jumps at {i}.");
        }
        // By hand: 1 - 0.5² = 0.75; 4 · 0.25³ = 0.0625; and the bounce first touches 1 at 1 /
        // 2.75.
        AssertNear(0.75f, Ease.OutQuad.Evaluate(0.5f));
        AssertNear(0.0625f, Ease.InOutCubic.Evaluate(0.25f));
        AssertNear(1f, Ease.OutBounce.Evaluate(1f / 2.75f));
    }

    [Fact]
    public void ReadsItsStartAfterTheDelayAndCallsBackInOrder()
    {
        Watch(thing.TweenLocalX(10f, 1f).Delayed(0.5f));
        Run(0.25f);
        // This write falls within the delay, so the tween must start from 2 and not from the 0 it
        // was created at. Half a second after the delay it stands at 2 + 8 · 0.75 = 8.
        thing.LocalPosition = new(2f, 0f, 0f);
        Assert.Empty(calls);

        Run(0.75f);
        AssertNear(8f, thing.LocalPosition.X);
        Run(0.5f);
        Assert.Equal(10f, thing.LocalPosition.X);
        Assert.Equal(["start", "complete", "kill"], calls);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart gives 0.25, Yoyo 1 - 0.25, Incremental
    /// 1 + 0.25. The last column is the resting value after both loops.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 0.25f, 1f)]
    [InlineData(LoopMode.Yoyo, 0.75f, 0f)]
    [InlineData(LoopMode.Incremental, 1.25f, 2f)]
    public void Loops(LoopMode mode, float inSecondLoop, float atEnd)
    {
        thing.TweenLocalX(1f, 1f).Eased(Ease.Linear).Loop(2, mode);
        Run(1.25f);
        AssertNear(inSecondLoop, thing.LocalPosition.X);
        Run(1f);
        AssertNear(atEnd, thing.LocalPosition.X);
    }

    /// <summary>
    /// float.Epsilon is above zero, yet dividing a frame's time by it overflows to infinity. An
    /// endless tween of such length could never use up a frame by looping, so both the steps and
    /// the completing kill must still return.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.Epsilon)]
    public void AnInstantTweenCompletesInOneStepAndAnEndlessOneDoesNotHang(float seconds)
    {
        Watch(thing.TweenLocalX(3f, seconds).Delayed(float.Epsilon));
        var endless = thing.TweenScale(2f, seconds).Yoyo();
        Step(3);
        endless.Kill(complete: true);
        Assert.Equal(3f, thing.LocalPosition.X);
        Assert.Equal(["start", "complete", "kill"], calls);
    }

    [Fact]
    public void KillsByOwnerOrTargetAndCallsBackAtOnceAndOnce()
    {
        var move = Watch(thing.TweenLocalX(1f, 1f).OwnedBy("hint"));
        thing.TweenScale(2f, 1f);
        // A new string object with equal text must find the tween, so owners are matched by
        // equality, not by reference. The scale tween has no such owner and goes on.
        Tweens.Kill(new string("hint"));
        // The tween is already dead, so completing it now must neither move the object nor call
        // back again.
        move.Kill(complete: true);
        Assert.Equal(["kill"], calls);
        Assert.True(Tweens.IsTweening(thing));

        Tweens.Kill(thing, complete: true);
        Assert.Equal((0f, 2f), (thing.LocalPosition.X, thing.LocalScale.X));
        Assert.False(Tweens.IsTweening(thing));
    }

    [Fact]
    public void RunsOnAnInactiveTargetAndDiesQuietlyWithItOrTheScene()
    {
        var survivor = new SceneObject { SurvivesSceneLoads = true }.Transform.TweenX(1f, 9f);
        Watch(thing.TweenLocalX(1f, 1f));
        // This timer has no target object, yet it must end with the scene just as the move does.
        Watch(Tweens.After(1f, () => { }));
        thing.Owner.ActiveSelf = false;
        Run(0.5f);
        AssertNear(0.75f, thing.LocalPosition.X);

        Stage.Replace("Next", []);
        Run(1f);
        // Both watched tweens would have completed by 1.5 s. Replacing the scene ends them without
        // a "complete" or "kill".
        Assert.Equal(["start", "start"], calls);
        Assert.True(survivor.IsAlive);
    }

    [Fact]
    public void ASequenceLosesNoCallAtAnySpeed()
    {
        // One loop lasts 0.004 + 0.006 = 0.01 s, so a single frame at fourfold speed spans several
        // loops. With frames of 1/60 s, ten of them cover 0.667 s: 66 full loops and a 67th that
        // has passed its "out" at 0.664, which makes 67 pairs or 134 calls.
        var beat = Tweens.Sequence().Then(thing.TweenScale(2f, 0.004f)).Call(() => calls.Add("out")).Wait(0.006f).Loop();
        beat.CallFirst(() => calls.Add("in")).TimeScale = 4f;
        Step(10);
        Assert.Equal(134, calls.Count);
        Assert.Equal(Enumerable.Range(0, 134).Select(i => i % 2 == 0 ? "in" : "out"), calls);
    }

    [Fact]
    public void StepsStartFromWhereEarlierOnesEndedAndPlayBackwardsInAYoyo()
    {
        var inner = Tweens.Sequence().Then(thing.TweenLocalX(4f, 1f).Eased(Ease.Linear)).With(thing.TweenScale(3f, 0.5f));
        // The inner move is created first but must read its start, 2, when its turn comes. The
        // negative wait takes no time, so the way out lasts 2 s and the way back another 2.
        Tweens.Sequence().Then(thing.TweenLocalX(2f, 1f).Eased(Ease.Linear)).Wait(-3f).Then(inner).Yoyo(2);
        foreach (var x in (float[])[1f, 2f, 3f, 4f, 3f, 2f, 1f, 0f])
        {
            Run(0.5f);
            AssertNear(x, thing.LocalPosition.X);
        }
        Assert.Equal(Vector3.One, thing.LocalScale);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void AdditiveMovesSumWithEachOtherAndWithWrites()
    {
        // Each move adds its own share to whatever the position is, so 1 + 2 + 10 = 13. A tween
        // that wrote absolute positions would wipe out the 10.
        thing.TweenLocalPositionBy(Vector3.UnitX, 1f);
        thing.TweenLocalPositionBy(Vector3.UnitX * 2f, 0.5f);
        Run(0.25f);
        thing.LocalPosition += Vector3.UnitX * 10f;
        Run(1f);
        AssertNear(13f, thing.LocalPosition.X);
    }

    /// <summary>
    /// From 10 to 350, the short way is -20, so half of it ends at 0; the full way is 340, so half
    /// ends at 180. AddLocal turns by 400 itself: 10 + 200 = 210.
    /// </summary>
    [Theory]
    [InlineData(TurnMode.Shortest, 350f, 0f)]
    [InlineData(TurnMode.Full, 350f, 180f)]
    [InlineData(TurnMode.AddLocal, 400f, 210f)]
    public void Turns(TurnMode mode, float degrees, float halfWay)
    {
        thing.LocalAngle = 10f;
        thing.TweenLocalAngle(degrees, 1f, mode).Eased(Ease.Linear);
        Run(0.5f);
        AssertNear(0f, Scalar.AngleBetween(halfWay, thing.LocalAngle), 0.01f);
    }

    [Fact]
    public void APathIsTravelledAtAnEvenSpeedAndAShakeEndsWhereItBegan()
    {
        // The two legs are 2 and 8 long. Equal time for each leg would give 2 at half time; even
        // speed gives 5.
        thing.TweenPath([new(2f, 0f, 0f), new(10f, 0f, 0f)], 1f).Eased(Ease.Linear);
        Run(0.5f);
        AssertNear(5f, thing.Position.X, 0.05f);

        Run(0.5f);
        // Without fading, the shake keeps its full strength, so the distance from the resting
        // place is 1 even in mid-shake.
        thing.ShakePosition(1f, 1f, fadeOut: false);
        Run(0.1f);
        AssertNear(1f, Vector3.Distance(new(10f, 0f, 0f), thing.Position));
        Run(1f);
        AssertNear(new Vector3(10f, 0f, 0f), thing.Position);
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItsOwnTween()
    {
        thing.TweenScale(2f, 1f).OnUpdate(() => throw new InvalidOperationException("Broken"));
        thing.TweenLocalX(1f, 1f);
        Run(1f);
        AssertLogged("Broken");
        Assert.Equal(1f, thing.LocalPosition.X);
    }

    Tween Watch(Tween tween) =>
        tween.OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
}
