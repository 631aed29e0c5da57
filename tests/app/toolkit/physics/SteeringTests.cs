/*
 * Checks the bodies that steer themselves: the pull towards a destination, damage and death, and
 * seekers that find, seize and release targets. Bodies are built in code with helpers inherited
 * from PhysicsTest, and Seeker and Germ add the matching layer, tag and components on top. A
 * seeker chooses an AutonomousBodyTarget and steers through its AutonomousBody, while the target's
 * AutonomousBodyHealth ends the hold when it dies. Most results are exact figures after a counted
 * number of steps, so the timing of Step and Run matters.
 */
using Anatomo.Tests.Runtime.Physics;

namespace Anatomo.Tests.Toolkit.Physics;

public class SteeringTests : PhysicsTest
{
    /// <summary>
    /// The pull is read from the speed gained in one physics step, force times the step's length.
    /// Distance 2 gives 10; in proportion, distance 10 would give 50 but is held to 20, and 0.1
    /// would give 0.5 but is raised to 1. At the destination itself there is no pull.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(2f, 10f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0f, 0f)]
    public void ThePullGrowsWithDistanceWithinItsLimits(float distance, float force)
    {
        StepEveryFrame();
        var steered = Ball(0, 0, gravity: 0).Owner.Add<AutonomousBody>();
        steered.targetDestination = new Vector2(distance, 0);
        Step();
        AssertNear(force * Clock.PhysicsDelta, steered.body.Velocity.X);
    }

    [Fact]
    public void EachWrongWayAxisIsBrakedAndAnUnsetDestinationIsTheStartingPlace()
    {
        var steered = Ball(3, 4, gravity: 0).Owner.Add<AutonomousBody>();
        Assert.Equal(new Vector2(3, 4), steered.targetDestination);
        (steered.body.Velocity, steered.body.AngularVelocity) = (new Vector2(1, 2), 100);
        steered.attractToPoint(Vector2.Zero);
        // The body moves away from the origin on both axes, so each speed is cut to 0.7 of itself.
        // The spin is cut once per braked axis: 100 × 0.9 × 0.9 = 81.
        AssertNear(new Vector2(0.7f, 1.4f), steered.body.Velocity);
        AssertNear(81, steered.body.AngularVelocity);
    }

    [Fact]
    public void ContactWearsHealthDownToASingleDeath()
    {
        StepEveryFrame();
        var floor = Floor().Owner.Add<AutonomousBodyApplyDamageOnCollision>();
        (floor.damagePowerOnCollisionEnter, floor.damagePowerOnCollisionStay, floor.targetLayers) = (0.5f, 0.2f, 1);
        var victim = Ball(0, 0.5f).Owner.Add<AutonomousBodyHealth>(health => health.canReceiveDamage = true);
        var immune = Ball(3, 0.5f).Owner.Add<AutonomousBodyHealth>();
        List<string> deaths = [];
        victim.AutonomousBodyDied += _ => deaths.Add("own");
        AutonomousBodyHealth.AutonomousBodyDiedGlobal += _ => deaths.Add("global");
        Step();
        // The first touch costs the enter damage alone, 1 - 0.5.
        Assert.Equal(0.5f, victim.health);

        Run(1);
        victim.dieImmediately();
        // Staying in contact takes 0.2 a time: 0.5, 0.3, 0.1, -0.1. Death comes there and health
        // then stands still, although contact goes on for the rest of the second and
        // dieImmediately is called as well.
        AssertNear(-0.1f, victim.health);
        Assert.Equal(1f, immune.health);
        Assert.Equal(["own", "global"], deaths);
    }

    [Fact]
    public void ASeekerLetsGoOfWhatItHoldsThoughItHasTakenUpAnotherTarget()
    {
        var (near, far) = (Germ(3), Germ(-30));
        var seeker = Seeker();
        seeker.attachToTargetWhenArrived = true;
        seeker.offsetToAttachToTarget = new Vector2(0.5f, 0);
        var arrivals = 0;
        seeker.AutonomousBodyArrivedAtTarget += (_, _) => arrivals++;
        Run(2);
        Assert.Equal((near, far, 1), (seeker.seizedTarget, seeker.targetToSeek, arrivals));
        Assert.True(near.isSeized);
        AssertNear(near.worldTargetConnectionPoint(), seeker.worldAttachTargetConnectionPoint(), 0.2f);

        // The order of the two deaths matters. The far germ is the one now sought, and its death
        // must not release the near one, which is still held; only the near one's own death does
        // that.
        far.Get<AutonomousBodyHealth>()!.dieImmediately();
        Assert.True(seeker.isAttachedToTarget);
        near.Get<AutonomousBodyHealth>()!.dieImmediately();
        Assert.False(seeker.isAttachedToTarget || near.isSeized || near.isAvailableForSeeking);
        Assert.All(seeker.GetAll<SpringJoint>(), spring => Assert.False(spring.Enabled));
    }

    [Fact]
    public void ATakenTargetHidesOthersOnlyFromASeekerThatGoesByTag()
    {
        var (taken, free) = (Germ(3), Germ(6));
        taken.isAvailableForSeeking = false;
        var seeker = Seeker();
        seeker.lookForAndAssignTarget();
        Assert.Equal(free, seeker.targetToSeek);

        (seeker.useTag, seeker.targetTag) = (true, "Germ");
        // Choosing by tag passes over the availability flag, so the nearer germ at 3 wins although
        // it is marked as taken.
        seeker.lookForAndAssignTarget();
        Assert.Equal(taken, seeker.targetToSeek);
    }

    [Fact]
    public void SteeringIsOnOnlyWhileThereIsAReason()
    {
        var seeker = Seeker();
        seeker.Owner.Add<AutonomousTurnOnOffSeeking>();
        Step(3);
        Assert.False(seeker.autonomousBody.seekingEnabled);

        Germ(20);
        Step(5);
        Assert.True(seeker.autonomousBody.seekingEnabled && seeker.isActiveSeekingTarget);
        seeker.Owner.Send("OnPanStart");
        Step(3);
        // The pan is a reason of its own to keep steering on, while the search for a target
        // pauses.
        Assert.True(seeker.autonomousBody.seekingEnabled && !seeker.isActiveSeekingTarget);
    }

    static AutonomousBodySeekTarget Seeker() => Ball(0, 0, gravity: 0).Owner.Add<AutonomousBodySeekTarget>(seeker =>
        (seeker.searchRadius, seeker.raycastLayerMask) = (50, LayerMask.Of("Germs")));

    static AutonomousBodyTarget Germ(float x)
    {
        var germ = Ball(x, 0, gravity: 0).Owner;
        (germ.Layer, germ.Tag) = (Layers.IndexOf("Germs"), "Germ");
        germ.Add<AutonomousBodyHealth>();
        // The connection point is on the germ's left with its normal along negative x, so a germ
        // at a positive x faces a seeker at the origin.
        return germ.Add<AutonomousBodyTarget>(target => (target.targetOffset, target.targetNormalAngle) = (new Vector2(-0.5f, 0), 180));
    }
}
