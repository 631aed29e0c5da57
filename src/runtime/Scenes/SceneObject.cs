using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Anatomo.Runtime.Scenes;

/// <summary>A named place in a scene's tree that holds components.</summary>
public sealed class SceneObject : Entity
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = [];
    bool activeSelf = true;
    bool isDying;

    /// <summary>Makes an active object in the loaded scene, at its parent's origin.</summary>
    public SceneObject(string name = "Object", Transform? parent = null) : this(name, parent, dormant: false)
    {
    }

    internal SceneObject(string name, Transform? parent, bool dormant)
    {
        Name = name;
        IsDormant = dormant;
        Transform = new Transform { Owner = this };
        components.Add(Transform);
        Transform.Attach(parent);
        IsActive = ShouldBeActive;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>From 0 to 31: decides which cameras draw the object and what it collides with.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            NotifyWatchers(static watcher => watcher.OnLayerChanged());
        }
    }

    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf
    {
        get => activeSelf;
        set
        {
            activeSelf = value;
            RefreshActivity();
        }
    }

    /// <summary>Switched on, like all of its ancestors, and in a loaded scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Part of a template: readable and copyable, but in no scene and never called.</summary>
    public bool IsTemplate => Transform.Root.Owner.IsDormant;

    /// <summary>Keeps a top-level object, and all below it, when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public string Path => $"{Transform.Parent?.Owner.Path}/{Name}";

    /// <summary>Holds a template, or a tree that is still being built, back from waking.</summary>
    internal bool IsDormant { get; private set; }

    bool ShouldBeActive => activeSelf && !IsDormant && !isDying && (Transform.Parent?.Owner.IsActive ?? true);

    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>Adds a component. On an active object it is created and enabled at once, after <paramref name="setUp"/>.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = Attach(new T());
        setUp?.Invoke(component);
        component.Create();
        component.Refresh();
        return component;
    }

    public Component Add(Type type)
    {
        var component = Attach((Component)Activator.CreateInstance(type)!);
        component.Create();
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    // Inlined, the test is made for a known type, which is several times as quick. Layout asks this of every rect in every frame.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Depth first, beginning with this object whether it is active or not.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i].Owner;
            if (includeInactive || child.activeSelf)
                found = child.GetInChildren<T>(includeInactive);
        }
        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list, for searches that run every frame.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i].Owner;
            if (includeInactive || child.activeSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Nearest first, beginning with this object whether it is active or not.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (var place = Transform; place is not null; place = place.Parent)
        {
            if ((includeInactive || place == Transform || place.Owner.activeSelf) && place.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the method of this name, public or not, on each component of an active object, disabled ones too.
    /// The method takes the argument or nothing. Returns whether there was a receiver.
    /// </summary>
    public bool Send(string message, object? argument = null)
    {
        var received = false;
        for (int i = 0, count = components.Count; IsActive && i < Math.Min(count, components.Count); i++)
            received |= Messages.Deliver(components[i], message, argument);
        return received;
    }

    public override void DestroyNow()
    {
        if (isDying)
            return;

        var subtree = GetAllInChildren<Component>(includeInactive: true);
        foreach (var component in subtree)
            component.Owner.isDying = true;

        RefreshActivity();
        foreach (var component in subtree)
            component.Die();

        Transform.Detach();
        foreach (var component in subtree)
        {
            component.MarkDestroyed();
            component.Owner.IsDestroyed = true;
        }
    }

    public override string ToString() => Path;

    /// <summary>Lets finished trees into the scene together.</summary>
    internal static void Wake(params ReadOnlySpan<SceneObject> roots)
    {
        List<Component> woken = [];
        foreach (var root in roots)
        {
            root.IsDormant = false;
            if (root.Transform.Parent is null)
                Stage.AddRoot(root.Transform);
            root.UpdateActivity(woken);
        }
        Lifecycle.Wake(woken);
    }

    internal T Attach<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        return component;
    }

    internal void Remove(Component component) => components.Remove(component);

    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        using var changed = PooledList<Component>.Rent();
        UpdateActivity(changed.Items);
        if (!IsActive)
        {
            foreach (var component in changed.Items)
                component.StopTasks();
        }
        Lifecycle.Wake(changed.Items);
    }

    internal void NotifyWatchers(Action<IHierarchyWatcher> notice)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IHierarchyWatcher watcher && components[i].IsCreated)
                notice(watcher);
        }
    }

    void UpdateActivity(List<Component> changed)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        changed.AddRange(components);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Owner.UpdateActivity(changed);
    }
}

/// <summary>For a component that must know at once when its object's place in the tree, or its layer, changes.</summary>
public interface IHierarchyWatcher
{
    /// <summary>The object or one of its ancestors has a new parent.</summary>
    void OnReparented() { }

    void OnLayerChanged() { }
}
