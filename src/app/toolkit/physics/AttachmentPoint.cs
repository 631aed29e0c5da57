namespace Anatomo.Toolkit.Physics;

/// <summary>Where a seeker and its target meet, and the way each faces there.</summary>
readonly record struct AttachmentPoint(Transform Frame, Vector2 Offset, float FacingAngle)
{
    public Vector2 InWorld => Frame.PointToWorld(Offset.WithZ()).XY();

    /// <summary>The world point some world units out along the facing direction.</summary>
    public Vector2 Ahead(float distance) =>
        InWorld + Frame.VectorToWorld(QVMath.vectorForAngle(FacingAngle).WithZ()).XY().Normalized() * distance;
}
