/*
 * Checks which contact and trigger messages objects hear, in what order, and how contacts end.
 * Witness components record the messages in Heard, and their Entered hook lets a test change the
 * scene from inside a message. Tests that do not care how long a contact lasts compare Changes,
 * which leaves out the stays. The last test covers effectors, which push bodies inside a trigger
 * area.
 */
namespace Anatomo.Tests.Runtime.Physics;

public class ContactTests : PhysicsTest
{
    [Fact]
    public void BothSidesHearOneEnterWithTheSpeedBeforeTheImpactThenAStayEveryStep()
    {
        StepEveryFrame();
        var floor = Floor().Owner.Add<Witness>();
        Box(0.5f, -0.5f, 1, 1).Transform.SetParent(floor.Transform);
        var body = At(-3, 1).Add<RigidBody>(body => body.GravityScale = 0);
        // The collider sits on a child while the Witness is on the body's own object, so messages
        // must also reach the object that carries the body.
        At(-3, 1, body.Transform).Add<CircleCollider>();
        var carrier = body.Owner.Add<Witness>();
        body.Velocity = new Vector2(0, -4);
        Run(2);
        Assert.Equal(["enter"], floor.Changes);
        Assert.Equal(floor.Heard, carrier.Heard);
        // Each side gets the other's velocity minus its own, from before the impact: -4 as the
        // floor sees it, +4 as the body does.
        AssertNear(new Vector2(0, -4), floor.Impact);
        AssertNear(new Vector2(0, 4), carrier.Impact);

        floor.Heard.Clear();
        // One step per frame makes three frames give exactly three stays, even though the body is
        // asleep.
        Step(3);
        Assert.True(body.IsAsleep);
        Assert.Equal(["stay", "stay", "stay"], floor.Heard);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("leave")]
    [InlineData("freeze")]
    public void EveryWayOutOfATriggerRaisesOneExitAfterAllHaveHeardTheEnter(string way)
    {
        var area = Box(0, 0, 2, 2, trigger: true).Owner;
        var ball = Ball(0, 0, gravity: 0);
        var own = ball.Owner.Add<Witness>();
        // The change runs inside the first witness's enter message, before the second witness has
        // heard its own. In the last case the ball stays where it is, and turning static is enough
        // to end the contact.
        area.Add<Witness>().Entered = way switch
        {
            "deactivate" => other => other.Owner.SetActive(false),
            "disable" => other => other.Enabled = false,
            "destroy" => other => other.Owner.DestroyNow(),
            "leave" => other => other.Transform.Position = new Vector3(9, 0, 0),
            _ => other => other.Body!.Kind = BodyKind.Static,
        };
        var second = area.Add<Witness>();
        Step(6);
        Assert.Equal(["trigger enter", "trigger exit"], second.Heard);
        // Some ways silence the ball before it hears the enter, so only the balance of its
        // messages is fixed, not their number.
        Assert.Equal(own.Heard.Count(message => message == "trigger enter"), own.Heard.Count(message => message == "trigger exit"));
    }

    [Fact]
    public void AGateThatBecomesATriggerLetsARestingBallFall()
    {
        var gate = Floor();
        var witness = gate.Owner.Add<Witness>();
        Ball(0, 0.5f);
        Run(2);
        // The solid contact ends and a trigger contact begins in its place; the ball then falls
        // out of the gate, which ends that one too.
        gate.IsTrigger = true;
        Run(2);
        Assert.Equal(["enter", "exit", "trigger enter", "trigger exit"], witness.Changes);
    }

    [Fact]
    public void LayersAndIgnoredPairsTakeEffectOnBodiesThatAlreadyTouch()
    {
        var floor = Floor();
        var (stays, changesLayer, ignored) = (Ball(-2, 0.5f), Ball(0, 0.5f), Ball(2, 0.5f));
        // This trigger lies straight under the ball that changes layer, which must fall past it
        // unheard. The ignored ball falls at x = 2, clear of it.
        var below = Box(0, -3, 1, 1, trigger: true).Owner.Add<Witness>();
        Run(2);
        changesLayer.Owner.Layer = Layers.IndexOf("Labels");
        floor.Ignore(ignored.Get<Collider>()!);
        // Ignoring itself must not cost the floor its contact with the ball that stays.
        floor.Ignore(floor);
        Run(2);
        Assert.Equal([false, true, true], new[] { stays, changesLayer, ignored }.Select(ball => ball.Position.Y < -5));
        Assert.Empty(below.Heard);
    }

    [Fact]
    public void UnloadingASceneRaisesNoExits()
    {
        var witness = Box(0, 0, 2, 2, trigger: true).Owner.Add<Witness>();
        Ball(0, 0, gravity: 0);
        Step(3);
        // The ball vanishes with the scene while still inside the trigger. The witness object is
        // still referenced here, so its record can be read afterwards.
        Host.Restart();
        Assert.Equal(["trigger enter"], witness.Changes);
    }

    [Fact]
    public void EffectorsWakeSleepersAndPushInTheirOwnFrame()
    {
        var ball = Ball(0, 0, gravity: 0);
        var area = Box(0, 0, 20, 20, trigger: true).Owner;
        area.Transform.Angle = 90;
        // The effector's 90 degrees add to the area's own 90, so the push points along -x.
        var current = area.Add<AreaEffector>(effector => effector.Angle = 90);
        Run(2);
        Assert.True(ball.IsAsleep);
        current.Magnitude = 2;
        Run(1);
        AssertNear(new Vector2(-2, 0), ball.Velocity, 0.05f);

        current.Enabled = false;
        ball.Velocity = Vector2.Zero;
        // The area's centre moves 8 above the ball, which its half height of 10 still covers. A
        // negative magnitude pulls towards the centre, hence the upward speed.
        area.Transform.Position = ball.Position.WithZ() + new Vector3(0, 8, 0);
        area.Add<PointEffector>().Magnitude = -3;
        Run(1);
        AssertNear(new Vector2(0, 3), ball.Velocity, 0.07f);
    }
}
