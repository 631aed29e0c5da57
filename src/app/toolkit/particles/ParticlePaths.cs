namespace Anatomo.Toolkit.Particles;

static class ParticlePaths
{
    /// <summary>Takes a point from a path's own space into that of the particles' parent.</summary>
    public static Vector3 CarryInto(this QVCurvePath path, Transform? parent, Vector3 point) =>
        parent == path.relativeTo ? point : parent?.PointToLocal(path.transformPoint(point)) ?? path.transformPoint(point);

    /// <summary>Puts a body somewhere along one of the paths; the further along, the slower.</summary>
    public static void Scatter(this IReadOnlyList<QVCurvePath> paths, RigidBody body)
    {
        var along = Rng.Value;
        body.Transform.Position = Rng.Pick(paths).worldPositionInterpolate(along);
        body.Velocity *= 1f - along;
        body.AngularVelocity *= 1f - along;
    }
}
