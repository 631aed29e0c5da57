namespace Anatomo.Shell.Saving;

/// <summary>
/// A saved game is a tree of entries, <c>{ "states": [{ "type": ..., ... }], "prefab": name, "objects": [entries] }</c>.
/// The root stands for the container: it has no "prefab", and always has "objects", if only as null.
/// </summary>
static class SavedGameKeys
{
    public const string States = "states";
    public const string Type = "type";
    public const string Prefab = "prefab";
    public const string Objects = "objects";
}
