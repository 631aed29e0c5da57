namespace Anatomo.Runtime.Data;

/// <summary>A short-hand key of objects in scene files, such as <c>art:</c>. The loader finds every class that implements this.</summary>
public interface IObjectKey
{
    string Key { get; }

    /// <summary>Lower comes first. All keys come before the listed components, which may set more fields on what a key added.</summary>
    int Order => 0;

    /// <summary>Also applies to descendants that do not have the key themselves.</summary>
    bool IsInherited => false;

    /// <summary>Other objects may not exist yet: read references inside <see cref="DataScope.Later"/>.</summary>
    void Apply(SceneObject target, DataNode value, DataScope scope);
}

/// <summary>
/// Another way to write values of existing types; the loader finds every class that implements this and asks it first.
/// A type of one's own needs only a method <c>public static T FromData(DataNode node, DataScope scope)</c>.
/// </summary>
public interface IValueReader
{
    bool TryRead(Type type, DataNode node, DataScope scope, out object? value);
}

/// <summary>
/// A component that checks or completes its scene data once the whole scene is built, by throwing <see cref="ContentException"/>.
/// </summary>
public interface ILoadListener
{
    void OnLoaded(DataNode source, DataScope scope);
}

/// <summary>A component whose scene data has a shape of its own instead of being a map of its fields.</summary>
public interface IReadsOwnData
{
    void Read(DataNode fields, DataScope scope);
}
