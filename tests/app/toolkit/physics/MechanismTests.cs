/*
 * Opens the Mechanisms scene and checks ropes, jointed chains, generated limbs, a pendulum and a
 * stabilised body by where they come to rest or how they move. xUnit builds a new instance for
 * each test case, so the constructor opens the scene again before each one. The tests look parts
 * up by name or component, so they depend on the names used in the scene. They then change a few
 * settings and let time pass with Run, in seconds, or Step, in frames, before measuring.
 */
namespace Anatomo.Tests.Toolkit.Physics;

/// <summary>Ropes, chains and joints, as the Mechanisms scene sets them up.</summary>
public class MechanismTests : GameTest
{
    public MechanismTests() => Open("Mechanisms");

    [Theory]
    [InlineData("Cable")]
    [InlineData("Rope")]
    public void ARopeSagsGoesTautAndRecovers(string name)
    {
        var line = Find<LineRenderer>(name);
        var end = line.Transform.Find("End")!;
        Run(5);
        var sag = line.Points[5].Y;
        Assert.InRange(sag, -1.6f, -0.8f);

        // The sag measured above is the baseline. Stretching the rope to 6 must flatten all its
        // points, and going back to 3 must bring the same sag back to within 0.05.
        end.LocalPosition = new Vector3(6, 0, 0);
        Run(15);
        Assert.All(line.Points.ToArray(), point => AssertNear(0, point.Y));
        Assert.Equal(end.LocalPosition, line.Points[^1]);

        end.LocalPosition = new Vector3(3, 0, 0);
        Run(10);
        AssertNear(sag, line.Points[5].Y, 0.05f);
    }

    /// <summary>
    /// Both ends are the same object, so the rope has no length, and dividing by that length would
    /// make the points NaN or infinite.
    /// </summary>
    [Fact]
    public void RopesWhosePointsCoincideStayFinite()
    {
        Load("""
            - components: [QVVerletRope: { cableStart: ., cableEnd: . }]
            - components: [LineRenderer: { positions: [0, 0, 0, 0, 0] }, QVVerletRopeSimple: { ropeStart: ., ropeEnd: ., gravity: 0 }]
            """);
        Run(1);
        Assert.All(Stage.FindAll<LineRenderer>().SelectMany(line => line.Points.ToArray()), point => Assert.True(point.IsFinite()));
    }

    [Fact]
    public void TheSimpleRopeFollowsItsLinesPointCount()
    {
        var line = Find<LineRenderer>("Rope");
        line.PointCount = 5;
        Run(5);
        // The length of 4 is shared over the five points, giving 0.8, and not over the four gaps
        // between them, which would give 1.
        AssertNear(4f / 5, Vector3.Distance(line.Points[1], line.Points[2]), 0.03f);
    }

    [Theory]
    [InlineData("Advanced arm")]
    [InlineData("Older arm")]
    [InlineData("Motor arm")]
    [InlineData("Snake")]
    public void AChainReachesItsTarget(string name)
    {
        Run(8);
        var parts = Find<Transform>(name).GetAllInChildren<Transform>();
        AssertNear(parts.Find(part => part.Name == "Target")!.Position, parts.Find(part => part.Name == "Tip")!.Position, 0.15f);
    }

    [Theory]
    [InlineData(50f, 30f)]
    [InlineData(-50f, 330f)]
    public void ABoneStopsAtItsLimitAndTheChainCanBeRestored(float asked, float reached)
    {
        var arm = Find<QVAdvancedInverseKinematics2D>();
        var root = arm.bones[0];
        // Only the root bone is left to aim, so its own limit decides the angle: asked for 50 it
        // stops at 30, and asked for -50 it stops at -30, which reads back as 330.
        arm.bones.RemoveRange(1, 2);
        root.angleSpanLimit = 30;
        arm.lengtheningEnabled = true;
        arm.target!.LocalPosition = new Vector2(9, 0).Rotated(asked).WithZ();
        Run(3);
        AssertNear(reached, root.bone.LocalAngle, 0.01f);

        arm.resetBonesOrderAndEndTransform();
        Assert.Equal(3, arm.bones.Count);
    }

    [Fact]
    public void LimbsAreJoinedEndToEndAndReplacedByTheNextBuild()
    {
        var creator = Find<IKLimbCreator>();
        creator.create();
        creator.create();
        var limbs = creator.GetAllInChildren<VectorRenderer>().Skip(1).ToList();
        // Exactly three pieces after two builds shows that the second build removed the first
        // one's.
        Assert.Equal(["limb", "limb", "claw"], limbs.Select(limb => limb.Art!.Name));
        for (var i = 0; i < 2; i++)
        {
            var (limb, next) = (limbs[i].Bounds, limbs[i + 1].Bounds);
            // Neighbours overlap by a twentieth of their widths: if both are 1 wide and the first
            // starts at 0, the next starts at 0.9.
            AssertNear(limb.Min.X + 0.95f * limb.Size.X, next.Min.X + 0.05f * next.Size.X);
        }
    }

    [Fact]
    public void ThePivotHoldsASwingingBodyToItsPin()
    {
        var pendulum = Find<QVPivotJoint2D>();
        var lowest = float.MaxValue;
        for (var i = 0; i < 120; i++)
        {
            Step();
            AssertNear(Find<Transform>("Pin").Position, pendulum.Transform.PointToWorld(pendulum.anchor.WithZ()), 0.15f);
            lowest = MathF.Min(lowest, pendulum.Transform.LocalPosition.Y);
        }
        // A body that hung still at its pin would pass the distance check, so the lowest point
        // proves that it swung.
        Assert.True(lowest < -0.45f);
    }

    [Fact]
    public void TheStabiliserStandsItsBodySquareToTheSlope()
    {
        Run(8);
        AssertNear(20f, Find<QVRigidBody2DStabilize>().Transform.Angle, 0.5f);
    }
}
