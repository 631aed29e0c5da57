namespace Anatomo.Shell.Saving;

/// <summary>Restores a saved game into a container, over a few frames, copying templates for the objects that it names.</summary>
public class QVDeserializer : Component
{
    /// <summary>What is restored into when the caller names no container.</summary>
    public SceneObject gameContainerToSerialize = null!;

    /// <summary>Turn this off to restore objects that the scene already has. They must be direct children of the container.</summary>
    public bool requireLoadablePrefabsForAllObjects = true;

    /// <summary>Copies to make before waiting for the frame's end.</summary>
    public int loadObjectsPerFrame = 2;

    /// <summary>Waits for the frame's end before the first object.</summary>
    public bool yieldAtLeastOneFrameAtStart;

    /// <summary>Waits for the frame's end before announcing that it has finished.</summary>
    public bool yieldAtLeastOneFrameAtEnd = true;

    int _rate;

    public static event Action<QVDeserializer>? LevelDeserializerFinishedGlobal;
    public static event Action<QVDeserializer, SceneObject>? DeserializerFinishedGlobal;
    public event Action<QVDeserializer>? LevelDeserializerFinished;
    public event Action<QVDeserializer, SceneObject>? DeserializerFinished;

    /// <summary>Null for an identifier that would lead out of the data folder.</summary>
    public static string? formatSerializerToPath(string id) => SavedFiles.PathOf(id, QVSerializationRecordIndex.appendFileExtension(id));

    public static bool fileExists(string id) => File.Exists(formatSerializerToPath(id));

    /// <summary>Null when the file is missing or unreadable.</summary>
    public static string? retrieveJSONFromFile(string id) => ExistingPath(id, null) is { } path ? UserFiles.ReadText(path) : null;

    /// <summary>Deletes every child's saved games and recordings: all files directly in the data folder.</summary>
    public static void destroyAllUserFiles()
    {
        foreach (var path in Directory.GetFiles(UserFiles.Root))
            UserFiles.TryDelete(path);
    }

    /// <summary>Hands each record to the object's state of that kind, adding one if need be. Unknown kinds are skipped.</summary>
    public static void deserializeStates(SceneObject target, JsonNode? entry, SceneObject? serializationParent)
    {
        foreach (var record in entry.Field(SavedGameKeys.States).Items().OfType<JsonObject>())
        {
            if (record[SavedGameKeys.Type].Text() is not { } type || QVSerializeStateFactory.instance().typeForKey(type) is not { } kind)
                continue;
            var state = (ISerializeState)target.GetOrAddComponent(kind);
            state.serializationParent = serializationParent;
            state.deserialize(record);
        }
    }

    /// <summary>False when the file is missing or damaged. A damaged file is set aside.</summary>
    public bool loadFromFile(string serializerIdentifier, SceneObject? container = null)
    {
        if (ExistingPath(serializerIdentifier, Owner) is not { } path || UserFiles.ReadJson<JsonObject>(path) is not { } root)
            return false;
        try
        {
            return Restore(root, container ?? gameContainerToSerialize);
        }
        catch (Exception failure)
        {
            Log.Error($"{failure.Message}\n{failure.StackTrace}", Owner);
            return false;
        }
    }

    /// <summary>Answers whether the text is a saved game. The container's own states are applied at once.</summary>
    public bool deserialize(string contents, SceneObject? container = null) =>
        Restore(Json.Parse(contents), container ?? gameContainerToSerialize);

    /// <summary>Null when there is no template of that name.</summary>
    public virtual SceneObject? instantiateObjectByName(string name) => Templates.Find(name)?.Copy();

    static string? ExistingPath(string id, SceneObject? context)
    {
        var path = formatSerializerToPath(id);
        if (File.Exists(path))
            return path;
        Log.Info("File does not exist: " + (path ?? id), context);
        return null;
    }

    static IEnumerable<(string Name, JsonNode? Entry)> EntriesBelow(JsonNode? parent)
    {
        foreach (var entry in parent.Field(SavedGameKeys.Objects).Items())
        {
            if (entry.Field(SavedGameKeys.Prefab).Text() is { } name)
                yield return (name, entry);
        }
    }

    bool Restore(JsonNode? root, SceneObject container)
    {
        deserializeStates(container, root, null);
        if (!root.Has(SavedGameKeys.Objects))
            return false;
        StartTask(RestoreObjects(root, container));
        return true;
    }

    IEnumerable<Wait> RestoreObjects(JsonNode? root, SceneObject container)
    {
        if (yieldAtLeastOneFrameAtStart)
            yield return Wait.EndOfFrame;
        foreach (var (name, entry) in EntriesBelow(root))
            yield return Wait.For(RestoreTopLevel(name, entry, container));
        if (yieldAtLeastOneFrameAtEnd)
            yield return Wait.EndOfFrame;

        LevelDeserializerFinished?.Invoke(this);
        LevelDeserializerFinishedGlobal?.Invoke(this);
        DeserializerFinished?.Invoke(this, container);
        DeserializerFinishedGlobal?.Invoke(this, container);
    }

    IEnumerable<Wait> RestoreTopLevel(string name, JsonNode? entry, SceneObject container)
    {
        var target = instantiateObjectByName(name);
        if (target is not null)
        {
            target.Transform.SetParent(container.Transform, keepWorld: false);
            target.Transform.LocalPosition = Vector3.Zero;
            if (++_rate >= loadObjectsPerFrame)
            {
                _rate = 0;
                yield return Wait.EndOfFrame;
            }
        }
        else if (!requireLoadablePrefabsForAllObjects)
        {
            target = container.Transform.Find(name)?.Owner;
        }

        if (target is null)
            Log.Info("Could not load prefab: " + name);
        else
            RestoreTree(target, entry, container);
    }

    void RestoreTree(SceneObject target, JsonNode? entry, SceneObject serializationParent)
    {
        deserializeStates(target, entry, serializationParent);
        foreach (var (path, below) in EntriesBelow(entry))
        {
            if ((target.Transform.Find(path)?.Owner ?? CopyTemplateTo(target.Transform, path)) is { } child)
                RestoreTree(child, below, target);
            else
                Log.Info($"IO: Could not find or instantiate object for: {path} belonging to: {target.Name}");
        }
    }

    SceneObject? CopyTemplateTo(Transform root, string path)
    {
        var directory = path.GetPathDirectory().TrimEnd('/');
        var parent = directory.Length == 0 ? root : root.Find(directory);
        if (parent is null)
            Log.Info("IO: !!! Could not find appropriate parent for: " + path);
        var copy = instantiateObjectByName(path.GetPathFilename());
        copy?.Transform.SetParent(parent ?? root, keepWorld: false);
        return copy;
    }
}
