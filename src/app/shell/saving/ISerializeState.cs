namespace Anatomo.Shell.Saving;

/// <summary>One kind of an object's state, which writes itself into a saved game and reads itself back.</summary>
public interface ISerializeState
{
    bool serializationEnabled { get; set; }

    /// <summary>The object whose list holds this object's entry; null for the container's own records.</summary>
    SceneObject? serializationParent { get; set; }

    /// <summary>The name under which saved games know the kind. Changing it orphans their records.</summary>
    string serializationType();

    /// <summary>Whether the target has changed since it was last written or read.</summary>
    bool shouldUpdate();

    /// <summary>Whether the objects below this one are written too.</summary>
    bool shouldRecurse();

    bool shouldSaveToFile();

    /// <summary>Adds keys of the kind's own, never "type".</summary>
    void serialize(JsonObject record);

    /// <summary>Must cope with absent keys.</summary>
    void deserialize(JsonObject record);
}
