/*
 * Checks joints by hanging a ball on one, letting it settle, changing the joint or the ball and
 * reading where the ball ends up. A joint without a connected body holds to a point in the world.
 * Several tests switch on or rely on gravity so that a joint that has let go shows as a fall.
 */
namespace Anatomo.Tests.Runtime.Physics;

public class JointTests : PhysicsTest
{
    [Fact]
    public void MovingAnAnchorWakesTheBodyAndDisablingLetsItGo()
    {
        var ball = Ball(0, 0, gravity: 0);
        ball.Drag = 2;
        var spring = ball.Owner.Add<SpringJoint>(joint => (joint.Frequency, joint.DampingRatio) = (3, 1));
        Run(2);
        Assert.True(ball.IsAsleep);
        // Only the joint is changed, and the ball is asleep, so the joint has to wake it.
        spring.ConnectedAnchor = new Vector2(3, 1);
        Run(2);
        AssertNear(new Vector2(3, 1), ball.Position, 0.02f);

        spring.Enabled = false;
        ball.GravityScale = 1;
        Run(1);
        Assert.True(ball.Position.Y < -1);
    }

    [Fact]
    public void AnOverstrainedJointTellsItsObjectOnceAndIsRemoved()
    {
        var ball = Ball(0, 0);
        var witness = ball.Owner.Add<Witness>();
        ball.Owner.Add<HingeJoint>().BreakForce = 15;
        Run(1);
        Assert.Empty(witness.Heard);

        // The ball's weight stays below the break force of 15 at first and exceeds it once the
        // mass is 2. The joint is then gone, and the ball falls freely.
        ball.Mass = 2;
        Run(1);
        Assert.Equal(["break"], witness.Heard);
        Assert.Null(ball.Get<Joint>());
        Assert.True(ball.Position.Y < -3);
    }

    [Fact]
    public void AJointWhoseOtherBodyIsDestroyedHoldsNothingUntilItIsReconnected()
    {
        var (ball, first, second) = (Ball(0, 0), Ball(0, 2), Ball(4, 2));
        first.Kind = second.Kind = BodyKind.Static;
        // The automatic anchor is taken from where the bodies stand, so the ball hangs still, 2
        // below its support.
        var hinge = ball.Owner.Add<HingeJoint>(joint => (joint.ConnectedBody, joint.AutoConnectedAnchor) = (first, true));
        Run(0.5f);
        AssertNear(Vector2.Zero, ball.Position, 0.01f);
        // The hinge component outlives the body it held to and can be connected again below.
        first.Owner.Destroy();
        Run(0.5f);
        Assert.True(ball.Position.Y < -1);

        (hinge.ConnectedBody, hinge.AutoConnectedAnchor, hinge.ConnectedAnchor) = (second, false, Vector2.UnitX);
        Run(1);
        // The new anchor is one unit to the right of the second body: (4, 2) + (1, 0).
        AssertNear(new Vector2(5, 2), ball.Position, 0.01f);
    }

    /// <summary>
    /// Clockwise angles are negative, so 90 degrees/s for 0.5 s gives -45. A further second would
    /// lead to -135, but the swing stops the wheel at -60.
    /// </summary>
    [Fact]
    public void APositiveMotorTurnsClockwiseUpToItsSwing()
    {
        var wheel = Ball(0, 0);
        wheel.Owner.Add<HingeJoint>(hinge => (hinge.UseMotor, hinge.MotorSpeed, hinge.Swing) = (true, 90, 60));
        Run(0.5f);
        AssertNear(-45, wheel.Angle, 1);
        Run(1);
        AssertNear(-60, wheel.Angle, 2.5f);
    }
}
