/*
 * Checks the splines and the components that run along them: interpolation, length, closest point,
 * paths taken from a drawn guide, followers and rotation controls. The first tests build splines
 * in memory, mostly with Through, while the later ones load scenes and read where objects end up.
 * A parameter from 0 to 1 covers the whole curve and is split evenly over its segments, and most
 * expected numbers follow from that.
 */
namespace Anatomo.Tests.Toolkit.Splines;

public class SplineTests : GameTest
{
    /// <summary>
    /// With three segments, 0.1 is 0.3 into the first. A mirrored end supposes a point at -1, so
    /// the spacing stays even and x is 0.3. A wrapped end uses the second to last point, x = 2, as
    /// the one before the start, which bends the curve back to 0.0795. Mirrored, 1.2 runs on past
    /// the end to 3.6.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 0.3f)]
    [InlineData(true, 0.1f, 0.0795f)]
    [InlineData(false, 1.2f, 3.6f)]
    [InlineData(true, 1f, 3f)]
    public void EndsAreMirroredOrWrapped(bool smoothWrap, float t, float x)
    {
        var spline = Through(smoothWrap, new(0, 0), new(1, 0), new(2, 0), new(3, 0));
        AssertNear(x, spline.Interp(t).X);
    }

    [Fact]
    public void MeasuresResizesAndCopesWithTooFewPoints()
    {
        var spline = Through(false, new(0, 0), new(1, 0), new(2, 0), new(3, 0));
        // A step that is not a number must still give the full length.
        AssertNear(3f, spline.distance(float.NaN));
        spline.setCount(6);
        Assert.Equal(new Vector2(3f, 0f), spline.pointAt(5).position);
        // A negative count empties the spline, which then yields zero; with a single point, that
        // point is the answer for any parameter.
        spline.setCount(-3);
        Assert.Equal(Vector2.Zero, spline.Interp(0.5f));
        spline.addPoint(new(4f, 2f));
        AssertNear(new Vector2(4f, 2f), spline.Interp(0.7f));
    }

    /// <summary>
    /// The fraction along the nearest segment is not held to 1: for (2, -1) it is 2 on the first of
    /// two segments, giving 2 / 2 = 1, although the nearest place is the corner at 0.5. Likewise
    /// 1.2 gives 0.6. Below the start, the result stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f, 0.25f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(2f, -1f, 1f)]
    [InlineData(1.2f, -1f, 0.6f)]
    public void TheClosestParameterKeepsItsUnclampedFraction(float x, float y, float t) =>
        AssertNear(t, Through(false, new(0, 0), new(1, 0), new(1, 1)).closestTOnCurve(new(x, y)));

    [Fact]
    public void AFixedSplineIsSmoothAcrossTheSeamOfALoop()
    {
        var loop = new QVCRSpline([Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY, Vector3.Zero], formatPath: true);
        // The last point repeats the first, so equal tiny moves just after the start and just
        // before the end mean that direction and speed match at the seam.
        AssertNear(loop.Interp(0.001f) - loop.Interp(0f), loop.Interp(1f) - loop.Interp(0.999f), 1e-4f);
        AssertNear(Vector3.One, loop.Interp(0.5f));
        Assert.Equal(Vector3.Zero, new QVCRSpline(null, formatPath: true).Interp(0.5f));
    }

    [Fact]
    public void APathFromAGuideLiesOnTheGuideAndItsCopyHasItsOwnPoints()
    {
        Open("Motion");
        var path = Find<QVCurvePath>();
        // Twenty-one samples make twenty gaps, so dividing by 20 covers the path from 0 to 1 and
        // sample 10 is its middle.
        var drawn = Guide.Load("scenes/Motion/motion.svg#route").Sample(21);
        for (var i = 0; i < drawn.Length; i++)
            AssertNear(drawn[i], path.worldPositionInterpolate(i / 20f).XY(), 0.03f);
        AssertNear(0.5f, path.closestTOnCurveWorldPosition(drawn[10].WithZ()), 0.01f);
        Assert.True(Find<EditLineRenderer>("Ring").spline.smoothWrap);

        var changed = new List<int>();
        path.CurvePathPointChanged += (_, index) => changed.Add(index);
        var copy = path.Copy();
        path.setPointAt(0, new(9f, 9f));
        path.reverseDirection();
        // Only setPointAt reports a change; reversing the path does not. The reversal carries the
        // changed first point to the end, and the copy, made earlier, doesn't have it.
        Assert.Equal([0], changed);
        Assert.Equal(new Vector2(9f, 9f), path.lastPoint());
        Assert.NotEqual(path.lastPoint(), copy.firstPoint());
    }

    [Fact]
    public void AFollowerLoopsAndALockedObjectGoesAlong()
    {
        Load("""
            - { name: Path, components: [QVCurvePath: { spline: [[0, 0], [10, 0]] }] }
            - { name: Follower, components: [QVCurvePathFollow: { path: Path, dampenMotion: false }] }
            - { name: Locked, position: [0, 1], components: [LockPositionRelativeTo: { relativeTo: Follower }] }
            """);
        Run(12f);
        // The locked object shows the follower's place, x = 4 on its new lap, while keeping its
        // own offset of 1 above it.
        AssertNear(new Vector3(4f, 1f, 0f), Find<Transform>("Locked").Position, 0.01f);
    }

    /// <summary>
    /// The turn is divided by the maximum of 90: 45 gives 0.5, and 350 is cut to 1. When negative
    /// angles count, 350 means -10, which is cut to 0, and inverting turns that into 1.
    /// </summary>
    [Theory]
    [InlineData(45f, false, false, 0.5f)]
    [InlineData(350f, false, false, 1f)]
    [InlineData(350f, true, false, 0f)]
    [InlineData(350f, true, true, 1f)]
    public void TurningAnObjectDrivesPathsAndClips(float angle, bool signed, bool inverted, float timeline)
    {
        var range = $"maxAngle: 90, translateNegativeAngle: {signed}, invertCalculated: {inverted}";
        Load($$"""
            - name: Knob
              angle: {{angle}}
              components:
                - ControlGroupedCurvePathViaRotation: { controllers: Group, {{range}} }
                - ControlAnimationTimeLineViaRotation: { controllers: Clip, {{range}} }
            - name: Group
              components: [GroupedCurvePathController]
              children: [{ name: Slider, components: [QVCurvePath: { spline: [[0, 0], [4, 0]] }] }]
            - { name: Clip, components: [ClipPlayer: { seconds: 3, y: [0, 2] }, AnimationTimeLineController] }
            """);
        Step(3);
        // Both controls share the same range, so one fraction drives the slider over 4 units and
        // the clip's height over 2.
        AssertNear(4f * timeline, Find<Transform>("Slider").Position.X);
        AssertNear(2f * timeline, Find<Transform>("Clip").Position.Y);
    }

    static QVDynamic2DSpline Through(bool smoothWrap, params Vector2[] points) =>
        new() { smoothWrap = smoothWrap, points = [.. points.Select(point => new QVDynamic2DSpline.SplinePoint(point))] };
}
