/*
 * Checks bodies that wander between points, follow a drawn trail or leave the scene, and the
 * dotted lines and currents that a finger draws. The constructor loads Scene for each test case: a
 * Cell with its gestures and behaviours, a Trail with a pool of twelve dots, and the two paths
 * Sights and Exit. Strokes go through Drag, which turns world positions into screen positions, so
 * drawing passes through the same gesture input as a real touch. Variances are set to zero in
 * Scene, which lets the tests rely on the 20-second wait before the Cell leaves.
 */
using Anatomo.Tests.Runtime.Physics;

namespace Anatomo.Tests.Toolkit.Physics;

public class WanderingTests : PhysicsTest
{
    const string Scene = """
        - { name: Camera, tag: MainCamera, position: [0, 0, -10], components: [Camera, QVCameraLayer2D] }
        - { name: Sights, components: [QVCurvePath: { spline: [[0, 3], [0, -3]] }] }
        - { name: Exit, components: [QVCurvePath: { spline: [[6, 0], [6, 9]] }] }
        - name: Trail
          components:
            - DottedLine: { dotPrefab: { name: Dot, components: [LineRenderer] }, numberOfDots: 12, sortingOrder: 3 }
        - name: Cell
          tag: Cell
          collider: { circle: 0.5 }
          components:
            - LineRenderer
            - PanGesture
            - RigidBody: { gravityScale: 0, drag: 2 }
            - AutonomousBody
            - AutonomousFollowDots: { acceptanceRadius: 0.3 }
            - AutonomousCreateDotsOnTouch: { dottedLine: Trail }
            - AutonomousVisitRandomPointSet: { interestDurationPerPoint: 1, interestDurationPerPointVar: 0 }
            - AutonomousBodyLeave:
                { targetExitDestination: Exit, tryLeaveAfterInterval: 20, intervalVariance: 0,
                  changeTagOnLeave: true, tagOnLeave: Gone, addToSortingOrderOnLeave: 5 }
        """;

    public WanderingTests() => Load(Scene);

    /// <summary>
    /// These properties search the scene at each use, so they stay right after another scene is
    /// loaded.
    /// </summary>
    static AutonomousBody Cell => Find<AutonomousBody>();

    static int Order => Find<LineRenderer>("Cell").SortingOrder;

    static List<Vector2> Dots => Find<DottedLine>().GetAllInChildren<LineRenderer>().ConvertAll(dot => dot.Transform.Position.XY());

    [Fact]
    public void AWandererVisitsTheControlPointsThenLeavesInTwoLegs()
    {
        Find<AutonomousVisitRandomPointSet>().points = Find<QVCurvePath>("Sights");
        HashSet<Vector2> visited = [];
        for (var i = 0; i < 19; i++)
        {
            Run(1);
            // The set drops repeats, so the check holds whatever order the random choice takes. It
            // also shows that no place besides the two control points was ever a destination at
            // these moments.
            visited.Add(Cell.targetDestination);
        }
        Assert.Equal([new Vector2(0, -3), new Vector2(0, 3)], visited.OrderBy(point => point.Y));

        // Nineteen seconds have passed, and 1.1 more just crosses the 20-second wait. On the first
        // leg the tag has changed and panning is off, but the sorting order is still 0; the extra
        // 5 comes only with the second leg, to the end of Exit.
        Run(1.1f);
        Assert.Equal(("Gone", 0, false), (Cell.Owner.Tag, Order, Find<PanGesture>().Enabled));
        AssertNear(new Vector2(6, 0), Cell.targetDestination);
        Run(6);
        AssertNear(new Vector2(6, 9), Cell.body.Position, 0.2f);
        Assert.Equal(5, Order);

        // Switching the object off and on undoes all that leaving changed, so that it can be used
        // again.
        Cell.Owner.SetActive(false);
        Cell.Owner.SetActive(true);
        Assert.Equal(("Cell", 0, true), (Cell.Owner.Tag, Order, Find<PanGesture>().Enabled));
    }

    [Fact]
    public void ALeaverThatIsResetOnItsFirstLegWaitsAgain()
    {
        var leaver = Find<AutonomousBodyLeave>();
        leaver.setToLeaveNow();
        // The end of a pan cancels the departure and starts the full wait again: still there after
        // 19 seconds, gone after 20.1.
        leaver.Owner.Send("OnPanComplete");
        Run(19);
        Assert.Equal(("Cell", 0), (Cell.Owner.Tag, Order));
        Run(1.1f);
        Assert.Equal("Gone", Cell.Owner.Tag);
    }

    [Fact]
    public void DotsAreSpacedEvenlyInsideTheDrawingAreaUntilThePoolIsEmpty()
    {
        Step(4);
        var line = Find<DottedLine>();
        line.addDotAt(Vector3.Zero, 0);
        Assert.True(line.appendDotsAtLocalPosition(new Vector3(1.3f, 0, 0)));
        // Dots are 0.5 apart. Reaching for 1.3 lays them at 0.5 and 1.0, and 1.4 is then only 0.4
        // beyond the last one, so nothing is added and the answer is false.
        Assert.False(line.appendDotsAtLocalPosition(new Vector3(1.4f, 0, 0)));
        Assert.Equal([0f, 0.5f, 1f], Dots.Select(dot => dot.X).Order());

        line.drawingAreas = [Box(1, 50, 1, 100, trigger: true)];
        // The area spans x from 0.5 to 1.5, so a point at x = 9 lies outside it.
        Assert.False(line.appendDotsAtWorldPosition(new Vector3(9, 0, 0)));
        var corner = line.lastDot()!.Value;
        Assert.True(line.appendDotsAtWorldPosition(new Vector3(1, 90, 0)));
        // The dot at the bend turns to the angle halfway between the old direction, 0, and the new
        // one, 90.
        AssertNear(45, corner.Transform.Angle, 0.01f);
        // Ninety units would take 180 dots, but the pool has 12: three were in use and nine more
        // are laid before it runs out.
        Assert.Equal(12, Dots.Count);
        Assert.False(line.addDotAt(Vector3.Zero, 0));
        Assert.True(line.removeDot(corner) && !line.removeDot(corner));
    }

    [Fact]
    public void ABodyFollowsTheTrailDrawnLastAndPicksItUp()
    {
        Step(4);
        Drag(Vector2.Zero, new Vector2(0, -3));
        Assert.NotEmpty(Dots);
        // The stroke must begin on the Cell, which may have moved since the first one, so its
        // position is read again. The dots of the first trail, which ran down to -3, must be gone.
        Drag(Cell.Transform.Position.XY(), new Vector2(3, 2));
        Assert.All(Dots, dot => Assert.True(dot.Y > -1));

        Run(8);
        Assert.Empty(Dots);
        Assert.Null(Find<AutonomousFollowDots>().start);
        // The last dot can lie up to 0.5 short of the stroke's end and counts as reached from 0.3
        // away, hence the wide tolerance.
        AssertNear(new Vector2(3, 2), Cell.body.Position, 0.6f);
    }

    [Fact]
    public void AFingerDrawsOnATouchDottedLine()
    {
        var paper = Box(-4, 0, 2, 9, trigger: true).Owner;
        paper.Add<PanGesture>();
        var line = paper.Add<TouchDottedLine>(dotted => dotted.dotPrefab = Find<DottedLine>().dotPrefab);
        Step(4);
        Drag(new Vector2(-4, -2), new Vector2(-4, 2));
        // Four units at a spacing of 0.5 have room for at most nine dots.
        Assert.InRange(line.GetAllInChildren<LineRenderer>().Count, 6, 9);
    }

    [Theory]
    [InlineData(2, 1f, 2)]
    [InlineData(0, 1f, 0)]
    [InlineData(2, 0f, 0)]
    public void AFingerLaysAShortLivedCurrent(int queueSize, float spacing, int expected)
    {
        var water = Box(-4, 0, 2, 9, trigger: true).Owner;
        water.Add<PanGesture>();
        water.Add<TouchPathForceField>(field => (field.queueSize, field.spacing) = (queueSize, spacing));
        var leaf = Ball(-4, 1.8f, radius: 0.1f, gravity: 0);
        Drag(new Vector2(-4, -2), new Vector2(-4, 2.9f));
        // The stroke is 4.9 long, enough for more than two fields at a spacing of 1, so the queue
        // size sets the count. A queue or a spacing of zero lays none.
        Assert.Equal(expected, water.GetAllInChildren<AreaEffector>().Count);

        Run(3.1f);
        Assert.Empty(water.GetAllInChildren<AreaEffector>());
        // The leaf has no gravity, so only a laid current can have given it upward speed.
        Assert.Equal(expected > 0, leaf.Velocity.Y > 1);
    }

    [Theory]
    [InlineData("PointSet: { points: Sights }", 1)]
    [InlineData("PointSets: { points: [Sights, Exit] }", 2)]
    public void ParticlesAreGivenTheirPathsAndTheDottedLine(string wandering, int paths)
    {
        // Scene must stand at the left margin, because only its first line would take on any
        // indent in front of it. The case's text completes the component name on the last line,
        // making it end in PointSet or PointSets.
        Load($$"""
            {{Scene}}
            - name: Swarm
              components:
                - QVParticleSystem: { particlePrefabs: { components: [RigidBody, AutonomousBody, AutonomousFollowDots] } }
                - ParticleSystemComponentAddAutonomousDottedLines: { dottedLine: Trail }
                - ParticleSystemComponentAddAutonomousInterest{{wandering}}
            """);
        Run(1);
        var system = Find<QVParticleSystem>();
        // Waiting particles are included, since they must be set up before they go live.
        var swarm = system.liveParticles.Concat(system.queuedParticles).Select(particle => particle.obj).ToList();
        Assert.Equal(paths, swarm.Select(cell => cell.Get<AutonomousVisitRandomPointSet>()!.points!.Name).Distinct().Count());
        Assert.All(swarm, cell => Assert.Same(Find<DottedLine>(), cell.Get<AutonomousCreateDotsOnTouch>()!.dottedLine));
    }

    void Drag(Vector2 from, Vector2 to) =>
        Hand.Drag(OnScreen(from), OnScreen(to));
}
