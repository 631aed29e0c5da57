namespace Anatomo.Closeups.Immune;

/// <summary>What the controllers of the immune close-ups have in common.</summary>
static class ImmuneExtensions
{
    /// <summary>The first of the paths that end nearest to the point.</summary>
    public static QVCurvePath? EndingNearest(this QVCurvePath?[] paths, Vector2 point) =>
        paths.Where(path => path.Exists()).MinBy(path => Vector2.DistanceSquared(path!.worldPositionInterpolate(1f).XY(), point));

    /// <summary>The next particle's object, or nothing when the pool has run dry.</summary>
    public static SceneObject? Emit(this QVParticleSystem system) => system.addParticle() ? system.lastLiveParticle?.obj : null;
}
