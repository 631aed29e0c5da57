/*
 * Checks the components that shape a LineRenderer: edited curves, lines bent by marker objects,
 * straight polylines and travelling waves. The tests load small scenes or make a component
 * directly, then either call its update method or run a step so that it rewrites the line. Results
 * are read from the line's points, from the collider outline and from objects placed along the
 * line. Line points are local to their object while markers and riders are often compared in world
 * space, so the two must not be mixed up.
 */
namespace Anatomo.Tests.Toolkit.Splines;

public class LineTests : GameTest
{
    [Fact]
    public void AnEditLineDrawsPartOfItsCurveOnEveryLineAndOutlinesItFromTheStart()
    {
        Load("""
            - name: Pipe
              components:
                - LineRenderer
                - PhysicsEditLineRenderer:
                    { spline: [[0, 0], [8, 0]], lineMinimum: 0.25, lineMaximum: 0.5, resolution: 0.5, otherLineRenderers: Mirror }
            - { name: Mirror, components: [LineRenderer] }
            """);
        var (pipe, mirror) = (Find<PhysicsEditLineRenderer>(), Find<LineRenderer>("Mirror"));
        pipe.widthMultiplier = 3f;
        // Called directly, so the new width reaches the outline and the other line without a step.
        pipe.matchPoints();
        // The drawn part runs from a quarter to a half of an 8-long curve, from x = 2 to x = 4.
        Assert.Equal((10, 2f, 4f, 3f), (mirror.PointCount, mirror.Points[0].X, mirror.Points[^1].X, mirror.WidthMultiplier));
        Assert.Equal(10, pipe.polygon.Points.Length);
        // The outline starts at the curve's beginning, x = 0, and not at the drawn part's start. A
        // width of 3 puts its sides at 1.5 and -1.5: five points run along one side, and index 5
        // begins the way back at the far end.
        AssertNear(new Vector2(0f, 1.5f), pipe.polygon.Points[0]);
        AssertNear(new Vector2(4f, -1.5f), pipe.polygon.Points[5]);
    }

    [Fact]
    public void MarkersBendTheLineInOrderAndNestedLinesKeepTheirOwn()
    {
        Load("""
            - name: Line
              position: [0, 5]
              components: [LineRenderer, EditLineRenderer, QVSplineTransformLine: { rootsContainOtherSplines: true }]
              children:
                - { name: End, position: [4, 0], active: false, components: [QVSplineTransformPoint: { order: 2 }] }
                - { name: Start, components: [QVSplineTransformPoint: { order: 1 }] }
                - { name: Rider, components: [QVSplineTransformObject: { conformToAngle: true, initialAngle: 90, perpendicularOffset: 1 }] }
                - { name: Inner, components: [QVSplineTransformLine], children: [{ name: Own, components: [QVSplineTransformPoint] }] }
            """);
        Step();
        // The markers are listed in the scene in the wrong order and End is inactive, yet both
        // count and are sorted by order. Own is left out, because it belongs to the nested line.
        Assert.Equal(["Start", "End"], Find<QVSplineTransformLine>("Line").points.Select(point => point.Name));
        // Halfway along is x = 2; the line lies at y = 5 and the perpendicular offset adds 1. The
        // line runs flat, so the angle is just the initial 90.
        AssertNear(new Vector3(2f, 6f, 0f), Find<Transform>("Rider").Position);
        AssertNear(90f, Find<Transform>("Rider").Angle);

        Find<Transform>("End").LocalPosition = new(0f, 3f, 0f);
        Step();
        // The line's points are in its own space: in world space this end would be at y = 8.
        AssertNear(new Vector3(0f, 3f, 0f), Find<LineRenderer>().Points[^1]);
    }

    [Fact]
    public void StraightLinesRunThroughTheirMarkers()
    {
        Open("Motion");
        Assert.Equal([Vector3.Zero, new(1f, 1.2f, 1f), new(2.3f, 0f, 0f)], Find<LineRenderer>("Zigzag").Points.ToArray(), Near);
        // The parameter is split evenly over the segments, whatever their length: 0.25 of two
        // segments is halfway along the first.
        AssertNear(new Vector3(0.5f, 0.6f, 0.5f), Find<QVSplineTransformLine3D>().interpolate(0.25f));
        AssertNear(2.3f, Find<VectorRenderer>("Brace").Bounds.Size.X);

        var polyline = Make<LineDefineTool>(tool => (tool.points, tool.flipNormals) = ([Vector3.Zero, Vector3.UnitX], true));
        // A parameter beyond 1 stops at the last point. The flip turns the normal of a line along
        // x from up to down.
        Assert.Equal((Vector3.UnitX, -Vector2.UnitY), (polyline.interpolate(2f), polyline.normalAtInterpolation(0.5f)));

        static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
    }

    [Fact]
    public void AWaveSwellsInTheMiddleTravelsAndStaysFiniteWhenInverted()
    {
        var wave = Make<LineWave>();
        var line = wave.Get<LineRenderer>()!;
        Step();
        AssertNear(Vector3.Zero, line.Points[0]);
        // The wave is flat at its start and at full depth, -1, at the middle point.
        AssertNear(new Vector3(5f, -1f, 0f), line.Points[150]);

        wave.walkAuto = MathF.PI;
        Run(1f);
        // One second at a rate of π moves the wave by half a period, so the trough becomes a
        // crest.
        AssertNear(1f, line.Points[150].Y);

        wave.warpInvert = true;
        Step();
        // Inverting divides by a swell that vanishes at the end, so the first point takes over the
        // value of the second.
        Assert.Equal(line.Points[1], line.Points[0]);
    }

    [Fact]
    public void WaveMarkersLeadToTheTargetAndDoNotPileUp()
    {
        var target = new SceneObject();
        target.Transform.Position = new(0f, 6f, 0f);
        // With no amplitude the markers lie on the straight line to the target, so their positions
        // can be worked out by hand.
        var wave = Make<LineWaveCollider>(wave => (wave.targetOptional, wave.size, wave.collidersGap, wave.amp) = (target, 60, 50, 0f));
        Step(5);
        // Markers laid again at each of the five steps without clearing the old ones would exceed
        // four. Spread evenly over 6 units, four stand 2 apart, which puts index 2 at 4.
        Assert.Equal(4, wave.Transform.Find("Colliders")!.ChildCount);
        AssertNear(new Vector3(0f, 4f, 0f), wave.colliders[2].Transform.Position);
    }

    [Fact]
    public void AnInvertedWaveMendsItsLineButNotItsFirstMarker()
    {
        var wave = Make<LineWaveCollider>(wave => (wave.warpInvert, wave.centered, wave.spiral, wave.collidersGap) = (true, false, true, 1));
        var line = wave.Get<LineRenderer>()!;
        Step();
        Assert.Equal(line.Points[1], line.Points[0]);
        // In single precision the sine of π is about -0.00000009 and not zero, so this is a finite
        // but huge depth, in the millions. The marker keeps it, while the line's first point is
        // replaced. The expected value must be computed with MathF to match exactly.
        Assert.Equal(new Vector3(0f, 0f, 0.5f / MathF.Sin(MathF.PI)), wave.colliders[0].Transform.Position);
        Assert.Equal(line.Points[1], wave.colliders[1].Transform.Position);
    }

    [Fact]
    public void ARiderOfACurveInSpaceIsPushedAsideInDepth()
    {
        Load("""
            components:
              - LineRenderer
              - EditLineRenderer3D: { spline: [[0, 0, 0], [1, 0, 1]], numberOfPoints: 5 }
              - QVSplineTransformLine3D
            children:
              - { position: [0, 1, 2], components: [QVSplineTransformPoint: { order: 1 }] }
              - { position: [4, 1, 2], components: [QVSplineTransformPoint: { order: 2 }] }
              - { name: Rider, components: [QVSplineTransformObject: { t: 0.25, conformToAngle: true, perpendicularOffset: 1 }] }
            """);
        Step();
        // The markers replace the spline given in the scene. Five points over 4 units are 1 apart,
        // so index 3 is at x = 3.
        AssertNear(new Vector3(3f, 1f, 2f), Find<LineRenderer>().Points[3]);
        // A quarter of the way is x = 1, and the offset of 1 goes into z, from 2 to 3, leaving the
        // height alone.
        AssertNear(new Vector3(1f, 1f, 3f), Find<Transform>("Rider").Position);
    }
}
