namespace Anatomo.Toolkit.Splines;

/// <summary>Marks an object as a control point of the spline transform line above it.</summary>
public sealed class QVSplineTransformPoint : Component
{
    /// <summary>Lower comes earlier along the line.</summary>
    public int order;
}

/// <summary>Makes an object ride on the spline transform line above it.</summary>
public sealed class QVSplineTransformObject : Component
{
    /// <summary>Where on the curve, from 0 to 1.</summary>
    public float t = 0.5f;

    /// <summary>Turns the rider along the curve, and allows the offset.</summary>
    public bool conformToAngle;

    /// <summary>Degrees added to the curve's direction.</summary>
    public float initialAngle;

    /// <summary>Distance across the curve; in the plane, to the left of the way.</summary>
    public float perpendicularOffset;
}

/// <summary>Bends a drawn line through marker objects and carries riders on it. Both are gathered once, when it starts.</summary>
public abstract class QVSplineTransformLineAbstract : Component
{
    const float LookAhead = 0.01f;

    /// <summary>Leaves alone what is below another line of this kind.</summary>
    public bool rootsContainOtherSplines;

    /// <summary>Where markers and riders are looked for; this object unless set.</summary>
    public SceneObject[] roots = [];

    /// <summary>The markers, in order.</summary>
    public List<QVSplineTransformPoint> points { get; } = [];

    /// <summary>The riders.</summary>
    public List<QVSplineTransformObject> objects { get; } = [];

    private protected void Gather<TLine>(bool includeInactive) where TLine : Component
    {
        if (roots.Length == 0)
            roots = [Owner];

        points.Clear();
        points.AddRange(Search<QVSplineTransformPoint, TLine>(includeInactive).OrderBy(point => point.order));
        objects.Clear();
        objects.AddRange(Search<QVSplineTransformObject, TLine>(includeInactive));
    }

    private protected Vector3 MarkerPosition(int i) => Transform.PointToLocal(points[i].Transform.Position);

    private protected void PlaceRiders()
    {
        foreach (var rider in objects)
        {
            var point = CurveAt(rider.t);
            if (rider.conformToAngle)
            {
                var direction = CurveAt(rider.t + LookAhead) - point;
                rider.Transform.LocalRotation = Rotations.AboutZ(QVMath.angleOfVector(direction) + rider.initialAngle);
                point += Across(direction).Normalized() * rider.perpendicularOffset;
            }
            rider.Transform.Position = Transform.PointToWorld(point);
        }
    }

    private protected abstract Vector3 CurveAt(float t);

    private protected abstract Vector3 Across(Vector3 direction);

    static IEnumerable<T> SearchBelow<T, TLine>(Transform parent, bool includeInactive) where T : Component where TLine : Component =>
        parent.Children
            .Where(child => child.Get<TLine>() is null && (includeInactive || child.Owner.IsActive))
            .SelectMany(child => child.GetAll<T>().Concat(SearchBelow<T, TLine>(child, includeInactive)));

    IEnumerable<T> Search<T, TLine>(bool includeInactive) where T : Component where TLine : Component =>
        roots.Where(Existence.Exists).SelectMany(root =>
            rootsContainOtherSplines ? SearchBelow<T, TLine>(root.Transform, includeInactive) : root.GetAllInChildren<T>(includeInactive));
}
