/*
 * Merges templates into the scene objects that name them. Expand first handles an object's
 * children and components, then loads the named template, fills in its parameters, expands the
 * result in turn and merges the object over it, so that the object wins where both give a value.
 * The merge helpers rely on that order, since children and components must already be lists, and
 * each component a map with one entry. Nodes are replaced by changed copies, and the finished list
 * is cached by the identity of the node it came from.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Anatomo.Runtime.Data;

/// <summary>Turns an object that names a template into one that says everything itself.</summary>
[ProcessWide]
static partial class TemplateExpander
{
    /// <summary>
    /// Steps into children count as well as steps into templates. Top-level objects start at 1, so
    /// an object at depth 41 is refused.
    /// </summary>
    const int DeepestNesting = 40;

    static readonly ConditionalWeakTable<DataNode, List<DataNode>> Expanded = [];

    /// <summary>Expands one object or a list of them, once for the whole process.</summary>
    public static List<DataNode> Expand(DataNode objects) => Expanded.GetValue(objects, static objects => ExpandAll(objects, depth: 0));

    static DataNode Expand(DataNode node, int depth)
    {
        if (!node.IsMap)
            throw node.Error("Expected an object: a map with a name or a template.");
        if (depth > DeepestNesting)
            throw node.Error("Templates nest too deeply; does one contain itself?");

        // A single child becomes a list of one, because MergeLists looks only at Items.
        if (node["children"] is { } children)
            node = With(node, "children", children with { Kind = DataKind.List, Items = ExpandAll(children, depth) });
        if (node["components"] is { } components)
            node = With(node, "components", components with { Kind = DataKind.List, Items = [.. components.OneOrMany.Select(AsMap)] });
        if (node["template"] is not { } name)
            return node;

        var template = DataNode.Load(Content.FindTemplate(name.AsText(), name.File)
            ?? throw name.Error($"Unknown template \"{name.Text}\"."));
        // Only declared parameters become arguments: with the params "speed: 2" and "size:
        // required", an object that gives "size: 5" yields speed 2 and size 5.
        var arguments = (template["params"]?.Entries ?? []).ToDictionary(entry => entry.Key, entry => node[entry.Key] ?? entry.Value);
        foreach (var (key, _) in arguments.Where(argument => argument.Value.Text == "required"))
            throw node.Error($"Template \"{name.Text}\" needs \"{key}\".");

        // A default may be written in terms of the other parameters.
        foreach (var key in arguments.Keys.Where(key => node[key] is null).ToList())
            arguments[key] = Substitute(arguments[key], arguments);

        // Placeholders are filled first, so that an argument can supply a child, a component or
        // the name of a further template before the body is expanded.
        var body = Expand(Substitute(Without(template, ["params"]), arguments), depth + 1);
        // The parameters have done their work and must not turn up as fields of the object.
        return MergeObjects(body, Without(node, ["template", .. arguments.Keys]));
    }

    /// <summary>A list inside a list of objects, as a parameter may bring, is spliced in.</summary>
    static List<DataNode> ExpandAll(DataNode list, int depth) =>
        [.. list.OneOrMany.SelectMany(item => item.IsList ? ExpandAll(item, depth) : [Expand(item, depth + 1)])];

    /// <summary>A component without fields may be written as its bare name.</summary>
    static DataNode AsMap(DataNode component) => component switch
    {
        { IsText: true } =>
            component with { Kind = DataKind.Map, Entries = [(component.Text, new(DataKind.Nothing, component.File, component.Line))] },
        { Entries.Count: 1 } => component,
        _ => throw component.Error("Expected one component name with its fields indented below it."),
    };

    /// <summary>
    /// With speed = 3, the text "$speed" becomes the argument's own node, which may also be a list
    /// or a map, while "Run $(speed)" becomes the text "Run 3". Names that are no parameter stay as
    /// written.
    /// </summary>
    static DataNode Substitute(DataNode node, Dictionary<string, DataNode> arguments)
    {
        if (arguments.Count == 0 || !HasPlaceholder(node))
            return node;
        if (node.Text is ['$', .. var name] && arguments.TryGetValue(name, out var whole))
            return whole;

        return node with
        {
            Text = Interpolate(node.Text),
            Items = [.. node.Items.Where(IsGiven).Select(item => Substitute(item, arguments))],
            Entries = [.. node.Entries.Where(e => IsGiven(e.Value)).Select(e => (Interpolate(e.Key), Substitute(e.Value, arguments)))],
        };

        // An empty argument removes the list item or entry whose value is just its placeholder, so
        // an optional field can be left out.
        bool IsGiven(DataNode value) => value.Text is not ['$', .. var key] || arguments.GetValueOrDefault(key) is not { IsNothing: true };

        string Interpolate(string text) => text.Contains('$')
            ? Placeholder().Replace(text, match => arguments.GetValueOrDefault(match.Groups[1].Value)?.Text ?? match.Value)
            : text;
    }

    static bool HasPlaceholder(DataNode node) => node.Text.Contains('$')
        || node.Items.Any(HasPlaceholder)
        || node.Entries.Any(entry => entry.Key.Contains('$') || HasPlaceholder(entry.Value));

    static DataNode MergeObjects(DataNode template, DataNode instance) => MergeMaps(template, instance, (key, old, added) => key switch
    {
        "children" => MergeLists(old, added, child => child["name"]?.Text, MergeObjects),
        "components" => MergeLists(old, added, ComponentIdentity, MergeFields),
        _ => MergeFields(old, added),
    });

    /// <summary>
    /// Two components of one class stay apart when their ids differ.
    /// </summary>
    static string ComponentIdentity(DataNode component) => $"{component.Entries[0].Key}:{component.Entries[0].Value["id"]?.Text}";

    /// <summary>
    /// Maps merge key by key, while lists and plain values are replaced whole. A map that names a
    /// template also replaces the old value, so that the two do not mix.
    /// </summary>
    static DataNode MergeFields(DataNode old, DataNode added) =>
        old.IsMap && added.IsMap && added["template"] is null ? MergeMaps(old, added, (_, a, b) => MergeFields(a, b)) : added;

    static DataNode MergeMaps(DataNode old, DataNode added, Func<string, DataNode, DataNode, DataNode> merge) => added with
    {
        Entries =
        [
            .. old.Entries.Select(entry => (entry.Key, added[entry.Key] is { } value ? merge(entry.Key, entry.Value, value) : entry.Value)),
            .. added.Entries.Where(entry => old[entry.Key] is null),
        ],
    };

    static DataNode MergeLists(DataNode old, DataNode added, Func<DataNode, string?> identity, Func<DataNode, DataNode, DataNode> merge)
    {
        var items = old.Items.ToList();
        foreach (var item in added.Items)
        {
            // Only the template's own items are searched, so two additions with one new name both
            // stay: [A, B] with [B, C, C] gives [A, merged B, C, C]. Items without a name are
            // appended.
            var index = identity(item) is { } name ? items.FindIndex(0, old.Items.Count, other => identity(other) == name) : -1;
            if (index < 0)
                items.Add(item);
            else
                items[index] = merge(items[index], item);
        }
        return added with { Items = items };
    }

    static DataNode With(DataNode map, string key, DataNode value) =>
        map with { Entries = [.. map.Entries.Select(entry => entry.Key == key ? (key, value) : entry)] };

    static DataNode Without(DataNode map, string[] keys) =>
        map with { Entries = [.. map.Entries.Where(entry => !keys.Contains(entry.Key))] };

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Placeholder();
}
