/*
 * Scans the game's assemblies for concrete classes and indexes them by short name, with one
 * instance of each object key and value reader. Current finds or builds the vocabulary for the
 * running game's list of assemblies, so games with the same list share one. ClassNamed then
 * answers from the index.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Anatomo.Runtime.Data;

/// <summary>The component names, object keys and value readers that a game's assemblies offer to scene files.</summary>
[ProcessWide]
sealed class Vocabulary
{
    static readonly ConcurrentDictionary<string, Vocabulary> Known = new();

    readonly ILookup<string, Type> classes;

    Vocabulary(Assembly[] assemblies)
    {
        var types = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
            .ToList();
        classes = types.ToLookup(type => type.Name);
        Keys = [.. Instances<IObjectKey>(types).OrderBy(key => key.Order).ThenBy(key => key.Key, StringComparer.Ordinal)];
        Readers = [.. Instances<IValueReader>(types)];
    }

    public static Vocabulary Current =>
        Known.GetOrAdd(string.Join<Assembly>(';', Game.Current.Assemblies), _ => new(Game.Current.Assemblies));

    public IObjectKey[] Keys { get; }
    public IValueReader[] Readers { get; }

    /// <summary>
    /// Namespaces are ignored: of several classes with this name, the first that fits the kind is
    /// taken. Null means that none does.
    /// </summary>
    public Type? ClassNamed(string name, Type kind) => classes[name].FirstOrDefault(type => type.IsAssignableTo(kind));

    /// <summary>
    /// Each class needs a public parameterless constructor, or building the vocabulary throws.
    /// </summary>
    static IEnumerable<T> Instances<T>(List<Type> types) =>
        types.Where(type => type.IsAssignableTo(typeof(T))).Select(type => (T)Activator.CreateInstance(type)!);
}
