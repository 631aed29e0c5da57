/*
 * Finds by reflection which fields and properties of a type count as data, and reads and writes
 * them on instances. Of walks the base classes and filters their members through IsData, and Find
 * searches that list by name. Both keep their answers for the life of the process, names that were
 * not found included, so callers share the same instances.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Anatomo.Runtime.Data;

/// <summary>A field or property that scene data sets and that copies carry.</summary>
[ProcessWide]
public sealed class DataMember
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being listed twice, since Of visits each base
    /// class itself.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, DataMember[]> ByType = new();
    static readonly ConcurrentDictionary<(Type, string), DataMember?> ByName = new();

    DataMember(MemberInfo info) => Info = info;

    public MemberInfo Info { get; }
    public string Name => Info.Name;
    public Type Type => Info is FieldInfo f ? f.FieldType : ((PropertyInfo)Info).PropertyType;

    /// <summary>Those of base classes come first.</summary>
    public static DataMember[] Of(Type type) => ByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is null ? [] : Of(type.BaseType),
        .. type.GetProperties(Declared).Concat<MemberInfo>(type.GetFields(Declared)).Where(IsData).Select(info => new DataMember(info)),
    ]);

    /// <summary>An exact name wins; failing that, case and a leading underscore are ignored.</summary>
    public static DataMember? Find(Type type, string name) => ByName.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2));

    public object? Get(object owner) => Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    /// <summary>
    /// Without DoNotWrapExceptions, a ContentException thrown by a setter would arrive wrapped, and
    /// callers that test for that type would miss it.
    /// </summary>
    public void Set(object owner, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)Info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>
    /// Searching from the end lets a derived class's member win over a base member of the same
    /// name. In the second pass "speed" finds "_Speed".
    /// </summary>
    static DataMember? Search(Type type, string name) =>
        Array.FindLast(Of(type), member => member.Name == name)
        ?? Array.FindLast(Of(type), member => member.Name.TrimStart('_').Equals(name.TrimStart('_'), StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Public writable fields are data unless marked transient or holding a delegate. Properties,
    /// and fields that are private or read-only, need the SceneData attribute.
    /// </summary>
    static bool IsData(MemberInfo info) => info switch
    {
        FieldInfo { IsPublic: true, IsInitOnly: false } field =>
            !field.IsDefined(typeof(TransientAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate)),
        FieldInfo or PropertyInfo => info.IsDefined(typeof(SceneDataAttribute), inherit: false),
        _ => false,
    };
}
