namespace Anatomo.Closeups.Immune;

/// <summary>What the controllers of the immune close-ups have in common.</summary>
static class ImmuneExtensions
{
    /// <summary>Hands a dropped item over to the scene for good, at the place and size at which it is seen.</summary>
    public static void MoveInto(this QVActionPanelItem item, Transform parent, Camera camera, int layer)
    {
        var place = item.positionOnWorldCamera(camera);
        item.dragBehavior?.deltaToGo = Vector3.Zero;
        item.dragBehavior?.Enabled = false;
        Tweens.KillOwnedBy(item);
        item.Owner.SetLayerRecursively(layer);
        item.Transform.SetParent(parent, true);
        item.Transform.Position = place.WithZ();
        item.Transform.LocalScale *= camera.OrthographicSize / (item.onCamera ?? camera).OrthographicSize;
    }

    /// <summary>The first of the paths that end nearest to the point.</summary>
    public static QVCurvePath? EndingNearest(this QVCurvePath?[] paths, Vector2 point) =>
        paths.Where(path => path.Exists()).MinBy(path => Vector2.DistanceSquared(path!.worldPositionInterpolate(1f).XY(), point));

    /// <summary>The next particle's object, or nothing when the pool has run dry.</summary>
    public static SceneObject? Emit(this QVParticleSystem system) => system.addParticle() ? system.lastLiveParticle?.obj : null;
}
