/*
 * Checks how rigid bodies move by building small scenes with the PhysicsTest helpers, letting time
 * pass with Step (frames) or Run (seconds), and comparing the outcome with values that can be
 * worked out by hand. A frame lasts 1/60 s and a physics step 0.02 s, unless StepEveryFrame makes
 * them equal, so frames and steps normally drift against each other. Cup is shared as a wall and
 * as a filled region, and Heap builds the pile whose run is repeated for comparison.
 */
namespace Anatomo.Tests.Runtime.Physics;

public class BodyTests : PhysicsTest
{
    /// <summary>
    /// The outline is open between its first and last points at y = 30. An edge needs Cup[0]
    /// appended to gain a lid, while a polygon joins the two ends itself.
    /// </summary>
    static readonly Vector2[] Cup = [new(-3, 30), new(-3, 1), new(0, 0), new(3, 1), new(3, 30)];

    /// <summary>
    /// At 1/60 s a frame, 6 units/s must show as 0.1 units and 120 degrees/s as 2 degrees. Some
    /// frames contain no physics step, so unsmoothed positions would advance by 0 or by 0.12.
    /// </summary>
    [Fact]
    public void SteadyMotionShowsEqualStridesThoughStepsAndFramesDiffer()
    {
        var ball = Ball(0, 0, gravity: 0);
        ball.AngularDrag = 0;
        ball.Velocity = new Vector2(6, 0);
        ball.AngularVelocity = 120;
        Step(3);
        for (var i = 0; i < 20; i++)
        {
            var (x, angle) = (ball.Transform.Position.X, ball.Transform.Angle);
            Step();
            AssertNear(0.1f, ball.Transform.Position.X - x);
            AssertNear(2f, ball.Transform.Angle - angle, 0.02f);
        }
    }

    [Fact]
    public void ForcesLastOneStepAndImpulsesActAtOnce()
    {
        // With a step as long as a frame, the force below acts for exactly 1/60 s.
        StepEveryFrame();
        var ball = Ball(0, 0, radius: 1, gravity: 0);
        (ball.Mass, ball.AngularDrag) = (2, 0);
        ball.AddImpulse(new Vector2(0, 4));
        ball.AddTorqueImpulse(MathF.PI);
        // No step has run yet. The impulse gives 4 / 2 = 2, and the disc's inertia of half mass
        // times radius squared is 1, so a torque impulse of pi gives pi rad/s, or 180 degrees/s.
        AssertNear(new Vector2(0, 2), ball.Velocity);
        AssertNear(180, ball.AngularVelocity);

        // 120 for 1/60 s is an impulse of 2, which adds 1 to the speed of mass 2. Its arm of pi/2
        // makes an angular impulse of -pi, cancelling the spin. Five steps follow, so a force that
        // lasted would reach 5 instead of 1.
        ball.AddForceAt(new Vector2(120, 0), new Vector2(0, MathF.PI / 2));
        Step(5);
        AssertNear(new Vector2(1, 2), ball.Velocity);
        AssertNear(0, ball.AngularVelocity, 0.05f);
    }

    [Fact]
    public void PoolingStopsABodyButKeepsTheLaunchThatFollows()
    {
        Floor();
        var ball = Ball(0, 5);
        Run(0.5f);
        ball.Owner.SetActive(false);
        Step(2);
        // The move happens while the ball is inactive. Depth 7 means nothing to the 2D simulation,
        // yet it has to survive until the last assertion.
        ball.Transform.Position = new Vector3(3, 2, 7);
        ball.Owner.SetActive(true);
        Assert.Equal(Vector2.Zero, ball.Velocity);

        // The launch is set after activation but before the next step, so the reset must already
        // be over. It carries the ball up from y = 2; without it the ball would only sink.
        ball.Velocity = new Vector2(0, 3);
        Run(0.2f);
        Assert.True(ball.Position.Y > 2.3f);
        Run(2);
        AssertNear(new Vector3(3, 0.5f, 7), ball.Transform.Position, 0.02f);
    }

    [Fact]
    public void SleepersNoticeWhenTheirSupportMovesOrGravityTurns()
    {
        var floor = Floor();
        var ball = Ball(0, 0.5f);
        Run(2);
        Assert.True(ball.IsAsleep);
        // Only the floor is touched. Its top drops to -1, so a ball of radius 0.5 that wakes comes
        // to rest at -0.5.
        floor.Transform.Position -= Vector3.UnitY;
        Run(2);
        AssertNear(-0.5f, ball.Position.Y, 0.02f);

        PhysicsWorld.Gravity = new Vector2(0, 10);
        // An upward pull of 10 for 0.5 s lifts the ball by about 1.25, from -0.5 to 0.75.
        Run(0.5f);
        Assert.True(ball.Position.Y > 0);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ShapesFollowScaleThroughZeroAndMirroring(float mirror)
    {
        Floor();
        var crate = At(0, 0.5f);
        crate.Add<BoxCollider>();
        var body = crate.Add<RigidBody>();
        Run(1);
        // For three frames the box has no area while its body stays active. Afterwards its height
        // is 3, so the centre rests at 1.5 whichever sign the width has.
        crate.Transform.LocalScale = Vector3.Zero;
        Step(3);
        crate.Transform.LocalScale = new Vector3(2 * mirror, 3, 1);
        crate.Transform.Position = new Vector3(0, 2, 0);
        Run(2);
        AssertNear(new Vector2(0, 1.5f), body.Position, 0.03f);
    }

    [Fact]
    public void AConcavePolygonHoldsABallInItsHollowAndDegenerateOnesHarmNothing()
    {
        var bowl = At(0, 0).Add<PolygonCollider>();
        // The last point repeats the first. The hollow's floor is at y = 1, so the ball rests at
        // 1.5; a convex hull of the same points would hold it at 3.5.
        bowl.Points = [new(-2, 0), new(-2, 3), new(-1, 3), new(-1, 1), new(1, 1), new(1, 3), new(2, 3), new(2, 0), new(-2, 0)];
        // These points lie on one line and include a duplicate, and the next polygon is given
        // none. Both stand in the ball's way from 4 to 1.5, so a solid made from either would stop
        // it too high.
        At(0, 2).Add<PolygonCollider>().Points = [new(-1, 0), new(0, 0), new(0, 0), new(1, 0)];
        At(0, 2).Add<PolygonCollider>();
        var ball = Ball(0, 4);
        Run(2);
        AssertNear(1.5f, ball.Position.Y, 0.03f);

        // The shape changes under a resting ball: the new slab's top is at y = 0.
        bowl.Points = [new(-2, -1), new(2, -1), new(2, 0), new(-2, 0)];
        Run(2);
        AssertNear(0.5f, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void NothingPassesThroughAThinWall()
    {
        At(0, 0).Add<EdgeCollider>().Points = [.. Cup, Cup[0]];
        // The integer division i / 10 stacks the bits in six rows of ten.
        var bits = Enumerable.Range(0, 60).Select(i => Ball(i % 10 * 0.4f - 2, 2 + i / 10 * 0.4f, radius: 0.04f)).ToList();
        // At up to 90 units/s a bit covers 1.8 units in a 0.02 s step but is only 0.08 wide, so
        // looking at end positions alone would miss the wall.
        bits.ForEach(bit => bit.Velocity = Rng.InsideUnitCircle * 90);
        // The heavy ball squeezes the bits against the walls, and the spring drags one of them
        // towards a point outside the cup.
        Ball(0, 12, radius: 2).Mass = 500;
        var pulled = bits[0].Owner.Add<SpringJoint>();
        (pulled.ConnectedAnchor, pulled.Frequency) = (new Vector2(9, -9), 8);
        Run(4);

        // Added only after the run, because a solid filled polygon would have pushed the bits
        // about.
        var inside = At(0, 0).Add<PolygonCollider>(polygon => polygon.Points = Cup);
        Assert.All(bits, bit => Assert.True(inside.Contains(bit.Position), $"{bit.Position}"));
    }

    [Fact]
    public void AFastBallStillBouncesAndAMaximumStrideHolds()
    {
        Floor().Material = new PhysicsMaterial { Bounciness = 0.5f };
        var ball = Ball(0, 3, radius: 0.1f, gravity: 0);
        ball.Velocity = new Vector2(0, -60);
        // The ball meets the floor after about 0.05 s. Half of the full 60 must come back, even
        // though the impact falls in the middle of a stride of 1.2 units.
        Run(0.2f);
        AssertNear(30, ball.Velocity.Y, 0.1f);

        PhysicsWorld.MaxTranslation = 0.1f;
        // A stride of 0.1 in 0.02 s caps the speed at 5. Two frames last 0.033 s, so at least one
        // step falls within them.
        Step(2);
        AssertNear(5, ball.Velocity.Y);
    }

    [Fact]
    public void ABodyUnderAMirroredParentOrAnotherBodyKeepsItsOwnCourse()
    {
        var mirror = At(0, 0).Transform;
        mirror.LocalScale = new Vector3(-2, 2, 1);
        // At places things in world space, so the bodies start at x = 5 and x = 1 despite the
        // parent's scale of -2.
        var inner = At(5, 0, mirror).Add<RigidBody>();
        var outer = At(1, 0, mirror).Add<RigidBody>();
        inner.Transform.SetParent(outer.Transform);
        (inner.GravityScale, outer.AngularDrag, outer.AngularVelocity) = (0, 0, 90);
        // The outer body falls and turns by 90 degrees, yet its child, free of gravity, must stay
        // at x = 5. Up turned counter-clockwise points to -x, and the mirrored parent must not
        // reverse that.
        Run(1);
        AssertNear(new Vector3(5, 0, 0), inner.Transform.Position, 0.01f);
        AssertNear(-Vector3.UnitX, outer.Transform.VectorToWorld(Vector3.UnitY).Normalized(), 0.05f);
    }

    [Fact]
    public void WeightAndForcesActAtTheMassCentreThoughTheShapeLiesAwayFromTheOrigin()
    {
        // Pictures drawn in a shared frame put a body's origin far from its shape.
        var ball = At(0, 0).Add<CircleCollider>(circle => (circle.Radius, circle.Offset) = (0.5f, new Vector2(4, 1)));
        var body = ball.Owner.Add<RigidBody>(body => body.AngularDrag = 0);
        for (var i = 0; i < 30; i++)
        {
            // A force lasts one step, so it is renewed every frame for half a second. Weight or
            // force acting at the origin, 4 units from the circle's centre, would set the body
            // spinning.
            body.AddForce(new Vector2(3, 0));
            Step();
        }
        AssertNear(0, body.AngularVelocity, 0.01f);
        AssertNear(0, body.Transform.Angle, 0.01f);
        Assert.True(body.Velocity.X > 0.5f && body.Velocity.Y < -3f);
    }

    [Fact]
    public void RunsRepeatExactlyAndSteadyStepsDoNotAllocate()
    {
        // The pile is built and run before counting begins, so its set-up does not weigh on the 64
        // bytes allowed per frame.
        var first = Heap();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 60 * 64);

        // Heap draws from Rng without seeding it, so exact equality needs Restart to bring the
        // random sequence back to where the first run began.
        Host.Restart();
        Assert.Equal(first, Heap());
    }

    List<Vector2> Heap()
    {
        var cup = At(0, 0).Add<EdgeCollider>(edge => edge.Points = Cup);
        cup.Transform.TweenScale(new Vector3(1.05f, 1, 1), 0.4f).Yoyo();
        Box(0, 1, 4, 1, trigger: true);
        // The balls are 0.6 wide but only 0.2 apart in height, so neighbours can start overlapped
        // and have to be pushed apart.
        var balls = Enumerable.Range(0, 40).Select(i => Ball(Rng.Range(-2f, 2f), 2 + i * 0.2f, radius: 0.3f)).ToList();
        Run(8);
        return balls.ConvertAll(ball => ball.Position);
    }
}
