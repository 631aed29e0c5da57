/*
 * Reads live values by reflection and compares them as text. Read finds a starting class or
 * component, then follows the dotted names through Member, one step at a time. Its text is
 * culture-independent, so that Compare can parse numbers back out of it. Unknown names and
 * comparisons throw PlayFailure, while a null on the way simply reads as "null".
 */
using System.Collections;
using System.Globalization;
using BindingFlags = System.Reflection.BindingFlags;

namespace Anatomo.Dev.Playing;

/// <summary>Reads values out of the running scene: "Name:Component.member.member", or "Class.member" for a static one.</summary>
static class Probe
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static string Read(string expression)
    {
        // The last colon separates object from members: "Panel/Ok:Label.Text" looks up Panel/Ok,
        // takes its Label and reads Text. Without a colon the first step names a class.
        var colon = expression.LastIndexOf(':');
        var steps = expression[(colon + 1)..].Split('.');
        var start = colon < 0 ? Class(steps[0]) : (object)ComponentOn(Targets.One(expression[..colon]), steps[0]);
        return steps.Skip(1).Aggregate((object?)start, Member) switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            var value => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        };
    }

    public static bool Compare(string actual, string comparison, string expected)
    {
        // The single & runs both parses whatever the first returns, so a and b are both assigned.
        var areNumbers = float.TryParse(actual, CultureInfo.InvariantCulture, out var a)
            & float.TryParse(expected, CultureInfo.InvariantCulture, out var b);
        // For numbers, "=" allows a difference below 0.001 and "~" allows 5% of the expected value
        // but at least 0.05: 10 for 200, 0.05 for 0.5. With text on either side, "~" and the order
        // comparisons are false.
        return comparison switch
        {
            "=" => areNumbers ? MathF.Abs(a - b) < 1e-3f : actual == expected,
            "!=" => !Compare(actual, "=", expected),
            "~" => areNumbers && MathF.Abs(a - b) <= MathF.Max(0.05f, MathF.Abs(b) * 0.05f),
            "<" => areNumbers && a < b,
            ">" => areNumbers && a > b,
            "<=" => areNumbers && a <= b,
            ">=" => areNumbers && a >= b,
            "contains" => actual.Contains(expected),
            _ => throw new PlayFailure($"\"{comparison}\" is not one of = != ~ < > <= >= contains."),
        };
    }

    /// <summary>Active objects with this name, or running components of the class in ":Class".</summary>
    public static int Count(string target) => target.StartsWith(':')
        ? Stage.FindAll<Component>().Count(component => component.IsRunning && Is(component.GetType(), target[1..]))
        : Targets.All(target).Count(each => each.IsActive);

    static Type Class(string name) =>
        Game.Current.Assemblies.SelectMany(assembly => assembly.GetTypes()).FirstOrDefault(type => type.Name == name)
        ?? throw new PlayFailure($"There is no class \"{name}\".");

    static Component ComponentOn(SceneObject owner, string name) =>
        owner.Components.FirstOrDefault(component => component.Alias == name || Is(component.GetType(), name))
        ?? throw new PlayFailure($"{owner.Path} has no {name}.");

    /// <summary>
    /// Climbs the base classes, so a base class name matches its subclasses too; interfaces do not
    /// count.
    /// </summary>
    static bool Is(Type? type, string name) => type is not null && (type.Name == name || Is(type.BaseType, name));

    static object? Member(object? owner, string name)
    {
        if (owner is null)
            return null;
        if (owner is IList list && int.TryParse(name, out var index))
            return index < list.Count ? list[index] : null;

        // A Type stands for the class it names, so only its static members can be read, with no
        // instance.
        var instance = owner is Type ? null : owner;
        // Reflection does not return a base class's private members from a subclass, so each level
        // is searched in turn, the most derived first.
        for (var type = owner as Type ?? owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, Members) is { } field)
                return field.GetValue(instance);
            // A method without parameters also counts as a member, so reading one runs it.
            if ((type.GetMethod("get_" + name, Members, []) ?? type.GetMethod(name, Members, [])) is { } getter)
                return getter.Invoke(instance, null);
        }
        throw new PlayFailure($"{owner} has no member \"{name}\".");
    }
}
