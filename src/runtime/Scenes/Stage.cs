namespace Anatomo.Runtime.Scenes;

/// <summary>The loaded scene, and whatever has survived from earlier ones.</summary>
public static class Stage
{
    internal static readonly List<Transform> RootList = [];

    /// <summary>Raised with the new scene's name after its components are enabled and before they start.</summary>
    public static event Action<string>? SceneLoaded;

    public static string SceneName { get; private set; } = "";
    public static IReadOnlyList<Transform> Roots => RootList;

    /// <summary>True while a scene is being taken down.</summary>
    internal static bool IsClearing { get; private set; }

    /// <summary>The first component of a class or interface, in tree order.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            if ((includeInactive || root.Owner.IsActive) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (includeInactive || root.Owner.IsActive)
                root.Owner.CollectInChildren(found, includeInactive);
        }
        return found;
    }

    /// <summary>The first active object with exactly this name.</summary>
    public static SceneObject? FindObject(string name) => FindAll<Transform>().Find(place => place.Name == name)?.Owner;

    internal static void AddRoot(Transform root)
    {
        RootList.Add(root);
        Transform.NoteTreeChange();
    }

    /// <summary>Destroys the old scene, and only then wakes the new one.</summary>
    internal static void Replace(string name, SceneObject[] roots)
    {
        Clear(survivorsToo: false);
        Tweens.DropWithScene();
        SceneName = name;
        Clock.MarkSceneLoad();
        SceneObject.Wake(roots);
        SceneLoaded?.Invoke(name);
    }

    internal static void Clear(bool survivorsToo)
    {
        IsClearing = true;

        // Objects that are made while others are being destroyed must go too.
        while (RootList.FindAll(root => survivorsToo || !root.Owner.SurvivesSceneLoads) is { Count: > 0 } leaving)
        {
            foreach (var root in leaving)
                root.Owner.ActiveSelf = false;
            foreach (var root in leaving)
                root.Owner.DestroyNow();
        }
        IsClearing = false;
    }
}
