namespace Anatomo.Foundation;

/// <summary>Makes one copy of a template when it is created.</summary>
public class QVSpawnPrefab : Component
{
    /// <summary>What is copied.</summary>
    public SceneObject prefab = null!;

    /// <summary>Left empty, the copy is a top-level object.</summary>
    public Transform? parent;

    /// <summary>The copy's placement; the rotation is in degrees.</summary>
    public Vector3 position, rotation, scale = Vector3.One;

    /// <summary>Off, the position or rotation is in the world.</summary>
    public bool localPosition = true, localRotation = true;

    public SceneObject? spawnedObject { get; private set; }

    protected override void OnCreated() => Spawn();

    protected SceneObject Spawn()
    {
        var copy = prefab.Copy(position: position, rotation: Rotations.FromEuler(rotation));
        copy.Transform.SetParent(parent);
        if (localPosition)
            copy.Transform.LocalPosition = position;
        if (localRotation)
            copy.Transform.LocalEuler = rotation;
        copy.Transform.LocalScale = scale;
        return spawnedObject = copy;
    }
}

/// <summary>Like <see cref="QVSpawnPrefab"/>, but the copy may be asked for sooner, and is made again if it is destroyed.</summary>
public sealed class QVSpawnPrefabNow : QVSpawnPrefab
{
    public SceneObject SpawnNow() => spawnedObject.OrNull() ?? Spawn();

    protected override void OnCreated() => SpawnNow();
}
