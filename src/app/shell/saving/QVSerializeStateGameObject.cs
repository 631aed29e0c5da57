namespace Anatomo.Shell.Saving;

/// <summary>Saves whether an object is switched on.</summary>
public sealed class QVSerializeStateGameObject : QVSerializeStateAbstract
{
    const string Key = "gameObject";

    /// <summary>This object unless set.</summary>
    public SceneObject? serializeObject;

    bool active;

    // Not settled at creation: an object that begins inactive is saved and restored without ever having been created.
    SceneObject? Target => (serializeObject ??= Owner).OrNull();

    public override bool shouldUpdate() => Target is { } target && target.ActiveSelf != active;

    public override void serialize(JsonObject record)
    {
        if (!serializationEnabled)
            return;
        matchCacheToCurrent();
        record[Key] = new JsonObject { ["active"] = active };
    }

    public override void deserialize(JsonObject record)
    {
        if (!serializationEnabled || record[Key].Field("active").Bool() is not { } stored)
            return;
        active = stored;
        matchCurrentToCache();
    }

    public void matchCacheToCurrent() => active = Target?.ActiveSelf ?? active;

    public void matchCurrentToCache() => Target?.SetActive(active);

    protected override void OnCreated() => matchCacheToCurrent();
}
