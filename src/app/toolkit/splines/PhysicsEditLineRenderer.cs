namespace Anatomo.Toolkit.Splines;

/// <summary>A drawn spline with a polygon collider around it. The outline always starts at the curve's start.</summary>
public sealed class PhysicsEditLineRenderer : EditLineRenderer
{
    /// <summary>Points along each side of the collider for each point of the line.</summary>
    public float resolution = 1f;

    /// <summary>Widens each side by this share of the line's width.</summary>
    public float extra;

    PolygonCollider? _polygon;

    public PolygonCollider polygon => _polygon ??= Owner.GetOrAddComponent<PolygonCollider>();

    public override void matchPoints()
    {
        base.matchPoints();

        var samples = Math.Max((int)(resolution * numberOfPoints), 2);
        var step = lineMaximum / (samples - 1);
        var outline = new Vector2[2 * samples];
        for (var i = 0; editType == EditPointsType.Interpolation && i < samples; i++)
        {
            var t = step * i;
            var point = spline.interpolate(t);
            var direction = i > 0 ? point - spline.interpolate(t - step) : spline.interpolate(t + step) - point;
            var side = direction.Normalized().perp() * (line.WidthAt(t) * (extra + 0.5f));
            outline[i] = point + side;
            outline[^(i + 1)] = point - side;
        }
        polygon.Points = outline;
    }
}
