namespace Anatomo.Toolkit.Splines;

/// <summary>Lays a horizontal three-piece slice from one point to another.</summary>
public sealed class Slice3Line : Component
{
    /// <summary>The slice to lay.</summary>
    public Slice3Horizontal slice3 = null!;

    /// <summary>The ends. They are taken from the slice at creation; write them and call <see cref="calculate"/>.</summary>
    public Vector2 pointA, pointB;

    /// <summary>The points are in the world's space instead of that of the slice's parent.</summary>
    public bool useWorldCoords;

    public Vector2 worldPointA => ToWorld(pointA).XY();

    public Vector2 worldPointB => ToWorld(pointB).XY();

    public void matchPointsToSlice3()
    {
        pointA = FromWorld(slice3.left.Transform.Position);
        pointB = FromWorld(slice3.right.Transform.Position);
    }

    public void calculate()
    {
        slice3.Transform.Rotation = Rotations.AboutZ(QVMath.angleOfVector(pointB - pointA));
        slice3.left.Transform.Position = ToWorld(pointA);
        slice3.right.Transform.Position = ToWorld(pointB);
        slice3.calculateScalesAndPositions();
    }

    protected override void OnCreated()
    {
        matchPointsToSlice3();
        calculate();
    }

    Vector3 ToWorld(Vector2 point) => useWorldCoords ? point.WithZ() : slice3.Transform.ParentTransformPoint(point.WithZ());

    Vector2 FromWorld(Vector3 point) => (useWorldCoords ? point : slice3.Transform.ParentInverseTransformPoint(point)).XY();
}
