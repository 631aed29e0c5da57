/*
 * Checks the geometry and number helpers: angles, hulls, segments, triangles, splines, divisors
 * and a fast arc cosine. The cases are small enough to verify by hand and lean towards the places
 * where such code tends to break, such as the 0/360 seam, repeated points, touching ends and zero.
 * Apart from the splines, which need two placed objects, they work on plain values.
 */
namespace Anatomo.Tests.Foundation;

public class QVMathTests : GameTest
{
    /// <summary>
    /// The start is brought into one turn first, so -390 counts as -30 and is 60 from 30. The
    /// target is not: from 0 to 720 only one turn is taken off, which leaves 360.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(-390, 30, 60)]
    [InlineData(0, 180, 180)]
    [InlineData(0, 720, 360)]
    public void TheSmallestAngleWrapsOnlyItsStart(float start, float target, float turn) =>
        AssertNear(turn, QVMath.smallestAngle(start, target));

    [Fact]
    public void AnglesAreDampedAndClampedAcrossTheSeam()
    {
        // The result runs on past 360 to 370 instead of jumping back to 10.
        AssertNear(370, QVMath.dampenAngleTowards(350, 10, 1, 2));
        // The band reaches 45 to either side of 0. 330 lies 30 below zero, so it is inside and
        // comes back as it was.
        Assert.Equal([45, -45, 330], new float[] { 100, -100, 330 }.Select(angle => QVMath.clampAngle(angle, 0, 45)));
    }

    [Fact]
    public void TheHullRunsClockwiseFromTheLeft()
    {
        Vector2[] points = [new(1, 1), new(2, 2), new(0, 0), new(2, 0), new(0, 2)];
        Assert.Equal([new(0, 0), new(0, 2), new(2, 2), new(2, 0)], QVMath.convertToConvexHull(points, []));
        Assert.Null(QVMath.convertToConvexHull(points[..2], []));
    }

    /// <summary>
    /// The first set has three points on one edge, the second a repeated point. Either could send a
    /// walk round the hull in circles, so the result must hold no point twice.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 1, 0, 0, 0, 2, 1, 1 })]
    [InlineData(new float[] { 0, 0, 1, 0, 0, 0, 1, 1 })]
    public void TheHullEndsOnRepeatedAndCollinearPoints(float[] coordinates)
    {
        Vector2[] points = [.. coordinates.Chunk(2).Select(pair => new Vector2(pair))];
        var hull = QVMath.convertToConvexHull(points, [])!;
        Assert.Equal(hull.Distinct(), hull);
        Assert.Contains(new Vector2(1, 1), hull);
    }

    [Fact]
    public void SegmentsReportWhereTheyAreMet()
    {
        // The point is clamped to the end of the segment, but the fraction is not: 3 / 2 = 1.5.
        Assert.Equal(new Vector2(2, 0), QVMath.closestPointOnLineSegment(Vector2.Zero, new(2, 0), new(3, 1), out var along));
        Assert.Equal(1.5f, along);
        // The result is not a place but how far along each line the crossing lies: 1 of 4, and
        // halfway.
        Assert.Equal(new Vector2(0.25f, 0.5f), QVMath.linesIntersection(new(0, 0), new(4, 0), new(1, -1), new(1, 1)));
        Assert.True(QVMath.linesIntersect(new(0, 0), new(1, 0), new(1, 0), new(1, 1)));
        Assert.False(QVMath.linesIntersect(new(0, 0), new(1, 0), new(0, 1), new(1, 1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TrianglesCoverAConcavePolygonExactly(bool reversed)
    {
        // An L of area 3 + 1 = 4. Six corners need four triangles, and one laid across the notch
        // would make the sum too large.
        Vector2[] outline = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 2), new(0, 2)];
        if (reversed)
            Array.Reverse(outline);
        var triangles = new QVTriangulator(outline).Triangulate().Chunk(3).ToList();
        Assert.Equal(4, triangles.Count);
        AssertNear(4, triangles.Sum(t => QVMath.triangleArea(outline[t[0]], outline[t[1]], outline[t[2]])));
    }

    /// <summary>
    /// 0.375 of 720 degrees is 270, which turns right into down. As a plain quaternion, 720 degrees
    /// would equal no turn at all.
    /// </summary>
    [Fact]
    public void UnclampedEulersPassThroughWholeTurns() =>
        AssertNear(-Vector3.UnitY, QVUnclampedEulers.Lerp(Quaternion.Identity, new(0, 0, 720), 0.375f).Rotate(Vector3.UnitX));

    [Fact]
    public void SplinesCrossWhereTheirObjectsPutThem()
    {
        var line = DataScope.ReadAlone<QVDynamic2DSpline>(DataNode.Parse("[[0, 0], [1, 0], [2, 0], [3, 0]]", "spline.yaml"));
        var (flat, upright) = (new SceneObject().Transform, new SceneObject().Transform);
        (upright.Position, upright.Angle) = (new Vector3(1.25f, -1.75f, 0), 90);

        var crossing = QVMath.splinesIntersection(line, flat, line, upright, 30, 30);
        // The crossing holds a parameter for each spline. The upright one starts 1.75 below the
        // flat one and meets it at x = 1.25, so those are the distances along them.
        AssertNear(new Vector2(1.25f, 1.75f), new Vector2(line.interpolate(crossing.X).X, line.interpolate(crossing.Y).X), 0.01f);
        upright.SetPositionX(9);
        Assert.False(QVMath.splinesIntersect(line, flat, line, upright, 30));
    }

    [Theory]
    [InlineData(12, 18, 6, 36)]
    [InlineData(0, 5, 5, 0)]
    [InlineData(0, 0, 0, 0)]
    public void DivisorsAndMultiplesCopeWithZero(int a, int b, int divisor, int multiple) =>
        Assert.Equal((divisor, multiple), (QVMath.gcd(a, b), QVMath.lcm(a, b)));

    [Fact]
    public void TheFastArcCosineStaysNearTheTrueOne()
    {
        // Steps of 0.125 are exact in binary, so the loop hits -1, 0 and 1 precisely, where the
        // tight tolerance applies.
        for (var x = -1f; x <= 1f; x += 0.125f)
            Assert.Equal(MathF.Acos(x), QVMath.fastAcos(x), MathF.Abs(x) is 0f or 1f ? 1e-5f : 0.18f);
    }

    [Fact]
    public void UnrotatingUndoesRotating()
    {
        var (point, turn) = (new Vector2(3f, 1f), QVMath.vectorForAngle(70f));
        Assert.True(Vector2.Distance(point, QVMath.vectorUnrotate(QVMath.vectorRotate(point, turn), turn)) < 1e-5f);
    }
}
