namespace Anatomo.Shell.Saving;

/// <summary>Writes the states of a container's objects into a saved game.</summary>
public class QVSerializer : Component
{
    const string DefaultExtension = "master";

    /// <summary>The root of what is saved.</summary>
    public SceneObject gameContainerToSerialize = null!;

    /// <summary>Names the saved game. When empty, the first save makes one up.</summary>
    public string serializerIdentifier = "";

    public QVSerializer() => SERIALIZED_FILE_EXT = DefaultExtension;

    public static string SERIALIZED_FILE_EXT { get; set; } = DefaultExtension;

    /// <summary>Holds until the next serializer is made.</summary>
    public static void overrideSerializedFileExtension(string ext) => SERIALIZED_FILE_EXT = ext;

    /// <summary>The file's path; null, with the earlier file left as it was, when it could not be written.</summary>
    public static string? saveToFile(string contents, string serializerIdentifier)
    {
        if (QVDeserializer.formatSerializerToPath(serializerIdentifier) is not { } path)
            return null;
        Log.Info("Saving to path:" + path);
        if (!UserFiles.TryWriteText(path, contents))
            return null;
        QVLog.Tavo("Game written to file: " + path);
        return path;
    }

    public static string? deleteFile(string serializerIdentifier)
    {
        var path = QVDeserializer.formatSerializerToPath(serializerIdentifier);
        if (path is not null && !UserFiles.TryDelete(path))
            QVLog.Tavo("Could not delete: " + path);
        return path;
    }

    /// <summary>The name without the marks that copying adds.</summary>
    public static string cleanName(string name) => name.Replace("(Clone)", "");

    /// <summary>The clean names from below <paramref name="root"/> down to the object; without a root, the object's alone.</summary>
    public static string objectPathToRoot(Transform obj, Transform? root) =>
        root is null || obj == root || obj.Parent == root || obj.Parent is null
            ? cleanName(obj.Name)
            : $"{objectPathToRoot(obj.Parent, root)}/{cleanName(obj.Name)}";

    public static bool shouldRecurse(IEnumerable<ISerializeState> states) => states.All(state => state.shouldRecurse());

    /// <summary>Adds "states" to the entry if any state has something to write, and answers whether it did.</summary>
    public static bool serializeStates(IEnumerable<ISerializeState> states, JsonObject entry, SceneObject? serializationParent)
    {
        var records = new JsonArray();
        foreach (var state in states.Where(state => state.serializationEnabled && state.shouldSaveToFile()))
        {
            var record = new JsonObject { [SavedGameKeys.Type] = state.serializationType() };
            state.serializationParent = serializationParent;
            state.serialize(record);
            records.Add(record);
        }
        if (records.Count > 0)
            entry[SavedGameKeys.States] = records;
        return records.Count > 0;
    }

    public string serialize()
    {
        var container = gameContainerToSerialize;
        var root = new JsonObject();
        var entries = new JsonArray();
        serializeStates(container.GetAll<ISerializeState>(), root, null);
        recurseSerialize(container.Transform, container, entries, null);
        root[SavedGameKeys.Objects] = entries.Count > 0 ? entries : null;
        return Json.Write(root);
    }

    /// <inheritdoc cref="saveToFile(string, string)"/>
    public string? saveToFile()
    {
        if (serializerIdentifier.IsNullOrEmpty())
            serializerIdentifier = Guid.NewGuid().ToString();
        return saveToFile(serialize(), serializerIdentifier);
    }

    public virtual string objectNameForSerialization(Transform obj, Transform? root) => objectPathToRoot(obj, root);

    public virtual IEnumerable<Transform> childrenForParent(Transform parent) => parent.Children;

    // An object without states has no entry: its descendants go into the list that it would have been in.
    void recurseSerialize(Transform parent, SceneObject serializationParent, JsonArray parentList, Transform? rootTransform)
    {
        foreach (var child in childrenForParent(parent))
        {
            var states = child.GetAll<ISerializeState>();
            if (states.Count == 0)
                recurseSerialize(child, serializationParent, parentList, rootTransform);
            else if (EntryFor(child, states, serializationParent, rootTransform) is { } entry)
                parentList.Add(entry);
        }
    }

    JsonObject? EntryFor(Transform obj, List<ISerializeState> states, SceneObject serializationParent, Transform? rootTransform)
    {
        var below = new JsonArray();
        if (shouldRecurse(states))
            recurseSerialize(obj, obj.Owner, below, obj);

        var entry = new JsonObject();
        if (!serializeStates(states, entry, serializationParent) && below.Count == 0)
            return null;
        entry[SavedGameKeys.Prefab] = objectNameForSerialization(obj, rootTransform);
        if (below.Count > 0)
            entry[SavedGameKeys.Objects] = below;
        return entry;
    }
}
