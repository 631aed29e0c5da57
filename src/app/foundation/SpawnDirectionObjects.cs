namespace Anatomo.Foundation;

/// <summary>Lays a chain of copies across a rectangle, from its top left toward its bottom right.</summary>
public sealed class SpawnDirectionObjects : Component
{
    /// <summary>What is copied.</summary>
    public SceneObject objectSpawn = null!;

    /// <summary>Copies lie half of this apart.</summary>
    public Vector2 objectSize;

    /// <summary>Times <see cref="dir"/>, the rectangle's far corner. Nothing is placed while it is infinite.</summary>
    public Vector2 maxSizeSpawn = Vector2.PositiveInfinity;

    public Vector2 dir;

    public List<SceneObject> spawnedObjects { get; } = [];

    public void placeObjects(Vector3 startPoint, Vector3 endPoint)
    {
        var (min, max) = (Vector2.Min(startPoint.XY(), endPoint.XY()), Vector2.Max(startPoint.XY(), endPoint.XY()));
        Log.Info($"Start point: {min}");
        Log.Info($"End Point: {max}");
        var extent = max - min;
        if (!extent.WithZ().IsFinite())
            return;

        var parent = Transform;
        var progress = Vector2.Zero;
        while (Vector2.DistanceSquared(progress, extent) >= 1e-10f)
        {
            var copy = objectSpawn.Copy(position: new(min.X + progress.X, max.Y - progress.Y, 0f), rotation: Quaternion.Identity);
            copy.Name = progress.Y.ToString(System.Globalization.CultureInfo.InvariantCulture);
            copy.Transform.SetParent(parent);
            spawnedObjects.Add(copy);
            parent = copy.Transform;

            var next = Vector2.Clamp(progress + objectSize / 2f, progress, extent);
            if (next == progress)
                return;
            progress = next;
        }
    }

    protected override void OnStarted() => placeObjects(Transform.Position, Transform.Position + (maxSizeSpawn * dir).WithZ());
}
