using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Anatomo.Runtime.Hosting;

/// <summary>Keeps a static field, or all those of a class, from one game to the next. For caches of things that never change.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute;

/// <summary>
/// Lets one process run many games, as tests and play-throughs do. Every static field and event gets its first value back,
/// and every static collection that began empty is emptied. Other objects in static read-only fields are left alone.
/// </summary>
[ProcessWide]
public static class StaticState
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly HashSet<Assembly> Known = [];
    static readonly List<Action> Resets = [];

    public static void Reset(params Assembly[] assemblies)
    {
        foreach (var type in assemblies.Where(Known.Add).SelectMany(assembly => assembly.GetTypes()).Where(HoldsGameState))
        {
            foreach (var field in type.GetFields(Statics).Where(HoldsGameState))
                Remember(field);
        }
        foreach (var reset in Resets)
            reset();
    }

    static bool HoldsGameState(Type type) =>
        !type.ContainsGenericParameters && !type.Name.StartsWith('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && !type.IsDefined(typeof(ProcessWideAttribute));

    static bool HoldsGameState(FieldInfo field) => !field.IsLiteral && !field.IsDefined(typeof(ProcessWideAttribute));

    static void Remember(FieldInfo field)
    {
        var first = field.GetValue(null);
        if (!field.IsInitOnly)
            Resets.Add(() => field.SetValue(null, first));
        if (first is IEnumerable items && first.GetType().GetMethod("Clear", []) is { } clear && !items.GetEnumerator().MoveNext())
            Resets.Add(() => clear.Invoke(first, null));
    }
}
