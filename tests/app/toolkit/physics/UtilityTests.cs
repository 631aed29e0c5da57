/*
 * Checks the smaller physics helpers: switching off bodies and colliders in a hierarchy,
 * scene-wide simulation settings, tilt-driven gravity, layer filtering, mimicry and a pivot with
 * nothing to move. Each test builds a few bodies with the helpers inherited from PhysicsTest,
 * applies one helper and reads the result from the bodies or from the global PhysicsWorld and
 * Clock. Those globals outlast a scene, so one test also checks that they return to their old
 * values when the next scene loads.
 */
using Anatomo.Tests.Runtime.Physics;

namespace Anatomo.Tests.Toolkit.Physics;

public class UtilityTests : PhysicsTest
{
    [Fact]
    public void OnlyDisablingReachesInactiveChildren()
    {
        var (parent, child, hidden) = (Ball(0, 0), Ball(0, 0), Ball(0, 0));
        child.Transform.SetParent(parent.Transform);
        hidden.Transform.SetParent(parent.Transform);
        var spring = hidden.Owner.Add<SpringJoint>();
        hidden.Owner.SetActive(false);

        QVDisablePhysics2D.setRigidBodyKinematicOnChildren(parent.Owner, true);
        QVDisablePhysics2D.setColliderTriggerOnChildren(parent.Owner, true);
        QVDisablePhysics2D.setEnableCollisionsAmongChildren(parent.Owner, false);
        // The active child takes all three changes, and being made kinematic shows here as
        // BodyKind.Static. The inactive one keeps its defaults.
        Assert.Equal([(BodyKind.Static, true, true), (BodyKind.Dynamic, false, false)], new[] { child, hidden }.Select(State));

        QVDisablePhysics2D.DisableRigidBody(parent.Owner, includeChildren: true, destroy: false);
        QVDisablePhysics2D.SetColliderEnabled(parent.Owner, false, includeChildren: true, destroy: true);
        Step(2);
        // The disabling calls do reach the inactive child. Its collider is destroyed rather than
        // switched off, so State, which needs a collider, can't be used here.
        Assert.Equal((BodyKind.Static, false, null), (hidden.Kind, spring.Enabled, hidden.Get<Collider>()));

        (BodyKind, bool, bool) State(RigidBody body) =>
            (body.Kind, body.Get<Collider>()!.IsTrigger, body.Get<Collider>()!.Ignores(parent.Get<Collider>()!));
    }

    [Fact]
    public void ASceneHasItsOwnSettingsUntilItEnds()
    {
        // Taken before the load, because loading the scene overwrites these global values.
        var before = (PhysicsWorld.Gravity, PhysicsWorld.VelocityIterations, Clock.PhysicsDelta, PhysicsWorld.MaxTranslation);
        Load("""
            - components:
                - PhysicsSimulationSettings: { gravityDirection: 0, gravityMagnitude: 2, fixedTimeStep: 0.05, velocityIterations: 2 }
            """);
        var ball = Ball(0, 0);
        Run(1);
        // Direction 0 is along positive x, so a pull of 2 for one second gives a speed of 2.
        AssertNear(new Vector2(2, 0), ball.Velocity);
        Assert.Equal(0.05f, Clock.PhysicsDelta);

        Load("[]");
        Assert.Equal(before, (PhysicsWorld.Gravity, PhysicsWorld.VelocityIterations, Clock.PhysicsDelta, PhysicsWorld.MaxTranslation));
    }

    [Fact]
    public void GravityFollowsTheDevicesTilt()
    {
        Load("- components: [QVAccelerometerInput, PhysicsSimulationSettings: { matchGravityDirectionToAccelerometer: true }]");
        InputQueue.Acceleration(Vector3.UnitX);
        Run(2);
        // The reading has length 1 and gives only the direction; the strength of 9.8 comes from
        // the settings.
        AssertNear(new Vector2(9.8f, 0), PhysicsWorld.Gravity, 0.1f);
    }

    [Fact]
    public void HandlersHearOnlyValidLayers()
    {
        // Both balls fall through the trigger box and land on the floor, but only the one on the
        // Food layer may be counted, giving 1 and 1 instead of 2 and 2.
        var counter = Floor().Owner.Add<Counter>(counter => counter.validLayers = LayerMask.Of("Food"));
        counter.Owner.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector2(9, 2)));
        Ball(-2, 1);
        Ball(2, 1).Owner.Layer = Layers.IndexOf("Food");
        Run(1);
        Assert.Equal((1, 1), (counter.Bumps, counter.Entries));
    }

    [Fact]
    public void AMirroredMimicTurnsTheOtherWay()
    {
        var body = Ball(2, 1, gravity: 0);
        body.Transform.Angle = 30;
        var mirror = At(0, 0).Transform;
        mirror.LocalScale = new Vector3(-1, 1, 1);
        var mimic = Make<QVMimicRigidBody2DTransform>(mimic => (mimic.body, mimic.monitorTransform) = (body, mirror), mirror);
        Step();
        // The horizontal flip reverses the turn, so 30 becomes -30, read as 330, while the
        // position is copied without being mirrored.
        AssertNear(330, mimic.Transform.LocalAngle);
        AssertNear(new Vector3(2, 1, 0), mimic.Transform.LocalPosition);
    }

    /// <summary>
    /// Two kinematic bodies have no inverse mass between them, so solving the joint could divide by
    /// zero. The joint runs unconnected, then between two immovable bodies, and only then is one
    /// freed: a NaN stored earlier would show up in its velocity.
    /// </summary>
    [Fact]
    public void APivotThatNothingCanMoveStaysFinite()
    {
        var (a, b) = (Ball(0, 0), Ball(3, 0));
        a.Kind = b.Kind = BodyKind.Kinematic;
        var joint = a.Owner.Add<QVPivotJoint2D>();
        Step(3);
        joint.connectedBody = b;
        Step(3);
        a.Kind = BodyKind.Dynamic;
        Step(3);
        Assert.Equal(0f, a.Velocity.X);
    }

    /// <summary>
    /// Counts what the base class lets through to its hooks, so the totals reflect the filter and
    /// not the raw contacts.
    /// </summary>
    sealed class Counter : ValidateCollisionAndTrigger
    {
        public int Bumps { get; private set; }
        public int Entries { get; private set; }

        protected override void onCollisionEnter2D(Collision collision) => Bumps++;

        protected override void onTriggerEnter2D(Collider collider) => Entries++;
    }
}
