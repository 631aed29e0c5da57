namespace Anatomo.Toolkit.Splines;

/// <summary>Reads a spline from a guide (<c>file.svg#guide</c>), a list of points, or <c>{ points, smoothWrap }</c>.</summary>
static class SplineData
{
    const int MostPoints = 200;

    /// <summary>How far a spline may stray from its guide, as a share of the guide's size.</summary>
    const float Tolerance = 0.003f;

    public static TSpline Read<TSpline, TVector>(DataNode node, DataScope scope)
        where TSpline : QVDynamicSplineAbstract<TVector>, new()
        where TVector : struct
    {
        var route = Route(node.IsMap ? node.Allow("points", "smoothWrap") : node);
        var points = route.IsText ? ReadGuide<TVector>(route, scope) : scope.Read<TVector[]>(route);
        var isClosed = points.Length > 2 && points[0].Equals(points[^1]);
        var spline = new TSpline { smoothWrap = node["smoothWrap"]?.AsBool() ?? isClosed };
        foreach (var point in points)
            spline.addPoint(point);
        return spline;
    }

    /// <summary>Whether the points come from a guide and were put into the space of the object that holds the spline.</summary>
    public static bool IsInOwnSpace(DataNode node) => Route(node) is { IsText: true } guide && !guide.Text.Contains(" in ");

    static DataNode Route(DataNode node) => node.IsMap ? node.Require("points") : node;

    static TVector[] ReadGuide<TVector>(DataNode node, DataScope scope)
    {
        var reference = node.Text.Split(' ')[0];
        var guide = scope.Read<Guide>(node with { Text = reference });
        if (!node.Text.Contains(" sampled "))
            node = node with { Text = node.Text.Insert(reference.Length, $" sampled {PointsNeededFor(guide)}") };

        var points = scope.Read<TVector[]>(node);
        return guide.IsClosed ? [.. points, .. points.Take(1)] : points;
    }

    /// <summary>Evenly spaced points make travellers move at an even speed; this finds how few will keep the guide's shape.</summary>
    static int PointsNeededFor(Guide guide)
    {
        var count = 4;
        while (count < MostPoints && Stray(guide, count) > Tolerance * guide.Bounds.Size.Length())
            count += count / 3;
        return count;
    }

    static float Stray(Guide guide, int count)
    {
        var fine = guide.IsClosed ? [.. guide.Sample(2 * count), guide.Points[0]] : guide.Sample(2 * count - 1);
        var spline = new QVDynamic2DSpline { smoothWrap = guide.IsClosed };
        for (var i = 0; i < fine.Length; i += 2)
            spline.addPoint(fine[i]);
        return fine.Select((point, i) => Vector2.Distance(point, spline.interpolate(i / (fine.Length - 1f)))).Max();
    }
}
