/*
 * Walks the curve once in the constructor and stores the running length at each sample, so At can
 * turn a share of length back into a position on the curve.
 */
namespace Anatomo.Runtime.Tweening;

/// <summary>A smooth path through waypoints, travelled at an even speed however they are spaced.</summary>
sealed class WaypointPath
{
    const int SamplesPerSegment = 10;

    readonly Vector3[] points;
    readonly float[] distances;

    public WaypointPath(Vector3 start, Vector3[] waypoints)
    {
        var startsOnPath = waypoints.Length > 0 && Vector3.DistanceSquared(start, waypoints[0]) < 1e-8f;
        // A start within 0.0001 units of the first waypoint is not added again, which would make a
        // first segment of almost no length.
        points = startsOnPath ? waypoints : [start, .. waypoints];
        distances = new float[(points.Length - 1) * SamplesPerSegment + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>The point at a share of the path's length.</summary>
    public Vector3 At(float share)
    {
        if (share >= 1f || distances[^1] <= 0f)
            return points[^1];

        var distance = MathF.Max(share, 0f) * distances[^1];
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return AtSample(found);

        // A miss returns the complement of the next larger entry. With distances 0, 2, 6 and a
        // distance of 3, before is 1 and the sample is 1.25.
        var before = ~found - 1;
        return AtSample(before + (distance - distances[before]) / (distances[before + 1] - distances[before]));
    }

    Vector3 AtSample(float sample)
    {
        var along = sample / SamplesPerSegment;
        // The last sample lands on the final point, so the cap keeps it in the last segment at
        // fraction 1.
        var i = Math.Min((int)along, points.Length - 2);
        var before = i > 0 ? points[i - 1] : 2f * points[0] - points[1];
        var after = i + 2 < points.Length ? points[i + 2] : 2f * points[^1] - points[^2];
        return CatmullRom.Evaluate(before, points[i], points[i + 1], after, along - i);
    }
}
