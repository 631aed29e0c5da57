namespace Anatomo.Toolkit.Splines;

/// <summary>A route through the scene, usually written <c>QVCurvePath: { spline: file.svg#guide }</c>.</summary>
public sealed class QVCurvePath : Component, ILoadListener
{
    /// <summary>The space that the control points are in. Unless set, the parent, or this object when it has none.</summary>
    public Transform? relativeTo;

    /// <summary>A note for authoring tools: the first point belongs on the object.</summary>
    public bool matchFirstToPosition = true;

    /// <summary>A note for authoring tools: the path is closed.</summary>
    public bool matchFirstAndLast;

    /// <summary>The colour in which authoring tools may draw the path. The app never draws it.</summary>
    public Color pathColor = Color.Cyan;

    /// <summary>Whether authoring tools may draw the path.</summary>
    public bool pathVisible = true;

    /// <summary>The control points. Travellers spend the same time between any two neighbours.</summary>
    public QVDynamic2DSpline spline = new();

    public delegate void CurvePathPointChangedEvent(QVCurvePath path, int index);

    public event CurvePathPointChangedEvent? CurvePathPointChanged;

    public Vector2 pointAt(int index) => spline.pointAt(index)?.position ?? Vector2.Zero;

    public Vector2 firstPoint() => pointAt(0);

    public Vector2 lastPoint() => pointAt(spline.count() - 1);

    public void setPointAt(int index, Vector2 pt)
    {
        if (spline.pointAt(index) is not { } point)
            return;

        point.position = pt;
        CurvePathPointChanged?.Invoke(this, index);
    }

    /// <summary>In the path's space; the origin while there are fewer than two points.</summary>
    public Vector3 interpolate(float t) => spline.count() < 2 ? Vector3.Zero : spline.Interp(t).WithZ();

    public Vector3 worldPositionInterpolate(float t) => transformPoint(interpolate(t));

    public Vector3 transformPoint(Vector3 pt) => relativeTo.Exists() ? relativeTo.PointToWorld(pt) : Transform.ParentTransformPoint(pt);

    public Vector3 inverseTransformPoint(Vector3 pt) =>
        relativeTo.Exists() ? relativeTo.PointToLocal(pt) : Transform.ParentInverseTransformPoint(pt);

    public float closestTOnCurve(Vector3 pt) => spline.closestTOnCurve(pt.XY());

    public float closestTOnCurveWorldPosition(Vector3 pt) => closestTOnCurve(inverseTransformPoint(pt));

    public void reverseDirection() => spline.points.Reverse();

    /// <summary>A path taken from a guide lies where the guide is drawn, whichever space its points are kept in.</summary>
    void ILoadListener.OnLoaded(DataNode source, DataScope scope)
    {
        if (source[nameof(QVCurvePath)]?[nameof(spline)] is not { } written || !SplineData.IsInOwnSpace(written))
            return;

        relativeTo ??= DefaultSpace();
        foreach (var point in spline.points)
            point.position = relativeTo.PointToLocal(Transform.PointToWorld(point.position.WithZ())).XY();
    }

    protected override void OnCreated() => relativeTo ??= DefaultSpace();

    Transform DefaultSpace() => Transform.Parent ?? Transform;
}
