/*
 * Builds scene objects from data nodes in three stages. BuildObject first makes each object with
 * its keys, components and children, and queues the filling of fields; Finish then empties that
 * queue, and last calls the load listeners. Steps run through Try leave their faults in a shared
 * list, which Finish throws as one exception. Sources and Bindings record which node each entity
 * and value came from.
 */
namespace Anatomo.Runtime.Data;

/// <summary>A value that scene data gave to a member, and where.</summary>
public sealed record Binding(object Owner, DataMember Member, object? Value, DataNode Source);

/// <summary>
/// Builds dormant objects from scene data: first every object and component, then their fields, so that references may point
/// anywhere. It goes on after a fault and reports them all together.
/// </summary>
public sealed class SceneBuilder
{
    static readonly string[] OwnKeys =
        ["name", "tag", "layer", "active", "omit", "position", "angle", "rotation", "scale", "components", "children"];

    readonly Queue<Action> pending = new();
    readonly List<Action> afterLoad = [];
    readonly List<string> faults = [];
    string[]? objectKeys;

    internal SceneBuilder(string file) => File = file;

    public string File { get; }
    public List<SceneObject> Roots { get; } = [];

    /// <summary>Objects written inside a field, which stay templates.</summary>
    public List<SceneObject> InlineTemplates { get; } = [];

    /// <summary>
    /// A component listed in the data maps to its own entry; one added by a key maps to the
    /// object's node.
    /// </summary>
    public Dictionary<Entity, DataNode> Sources { get; } = [];
    public List<Binding> Bindings { get; } = [];

    internal Vocabulary Vocabulary { get; } = Vocabulary.Current;

    /// <summary>Builds one object or a list of them. Throws <see cref="ContentException"/>.</summary>
    public static SceneBuilder Build(DataNode objects)
    {
        var builder = new SceneBuilder(objects.File);
        foreach (var node in TemplateExpander.Expand(objects).Where(IsWanted))
            builder.Roots.Add(builder.BuildObject(node, parent: null, host: null));
        builder.Finish();
        return builder;
    }

    /// <summary>Every component of a class or interface, in the scene and in its inline templates.</summary>
    public IEnumerable<T> All<T>() where T : class =>
        Roots.Concat(InlineTemplates).SelectMany(root => root.GetAllInChildren<T>(includeInactive: true));

    internal SceneObject BuildInlineTemplate(DataNode node, DataScope host)
    {
        // Each template adds one level to its host's, so a template that contains itself stops at
        // the twelfth level instead of recursing without end.
        if (host.Nesting > 10)
            throw node.Error("Templates nest too deeply; does one refer to itself?");

        var template = BuildObject(TemplateExpander.Expand(node)[0], parent: null, host);
        InlineTemplates.Add(template);
        return template;
    }

    internal void Later(Action action) => pending.Enqueue(action);

    internal void Try(DataNode source, Action action)
    {
        try
        {
            action();
        }
        catch (Exception problem)
        {
            // A ContentException already names its place; any other exception gets that of the
            // source, with its stack trace.
            faults.Add(problem is ContentException ? problem.Message : source.Error(problem.ToString()).Message);
        }
    }

    internal void Finish()
    {
        // Actions may queue more: filling a field can build an inline template, whose own
        // components then wait here.
        while (pending.TryDequeue(out var action))
            action();
        // Listeners expect complete data, so they are skipped after any fault. They can add faults
        // themselves, hence the second check.
        if (faults.Count == 0)
            afterLoad.ForEach(action => action());
        // A template used many times would repeat the same fault, so duplicates are merged.
        if (faults.Count > 0)
            throw new ContentException(string.Join('\n', faults.Distinct()));
    }

    static bool IsWanted(DataNode node) => node["omit"]?.AsBool() != true;

    SceneObject BuildObject(DataNode node, DataScope? parent, DataScope? host)
    {
        // Only roots are created dormant; children are attached to a parent that already is.
        var target = new SceneObject(node["name"]?.Text ?? "Object", parent?.Owner?.Transform, dormant: parent is null);
        var scope = new DataScope(this, target, node, parent, host);
        Sources[target] = node;

        // Own keys come first because a key may build on the position, as PlaceAt does when it
        // adds to it.
        Try(node, () => ApplyOwnKeys(target, node, scope));
        foreach (var key in Vocabulary.Keys)
        {
            // A blank key counts as absent. On a child it also stops inheritance, since the lookup
            // finds the blank node before reaching the ancestor's.
            if ((key.IsInherited ? scope.Inherited(key.Key) : node[key.Key]) is { IsNothing: false } value)
                Try(value, () => key.Apply(target, value, scope));
        }

        var addedByKeys = target.Components.ToList();
        foreach (var component in node["components"]?.Items ?? [])
            Try(component, () => AddComponent(target, component, scope, addedByKeys));
        foreach (var component in target.Components)
            Register(component, node, scope);
        // Children come after the object's own keys because a child's scope copies the parent's
        // picture origin when it is created.
        foreach (var child in node["children"]?.Items.Where(IsWanted) ?? [])
            BuildObject(child, scope, host);
        return target;
    }

    void ApplyOwnKeys(SceneObject target, DataNode node, DataScope scope)
    {
        target.Tag = node["tag"]?.AsText() ?? SceneObject.Untagged;
        target.ActiveSelf = node["active"]?.AsBool() ?? true;
        target.Layer = scope.Inherited("layer") is { } layer ? ValueReader.Layer(layer) : 0;
        if (node["position"] is { } position)
            scope.SetPosition(scope.Read<Vector3>(position));
        // If both are written, "rotation" wins over "angle".
        if ((node["rotation"] ?? node["angle"]) is { } rotation)
            target.Transform.LocalRotation = scope.Read<Quaternion>(rotation);
        // Two numbers leave depth alone: [2, 3] becomes (2, 3, 1).
        if (node["scale"] is { } scale)
            target.Transform.LocalScale = scale.Items.Count == 3 ? scope.Read<Vector3>(scale) : scope.Read<Vector2>(scale).WithZ(1f);

        // Checked last, so that an unknown key is reported but the valid ones have already taken
        // effect.
        node.Allow(objectKeys ??= [.. OwnKeys, .. Vocabulary.Keys.Select(key => key.Key)]);
    }

    void AddComponent(SceneObject target, DataNode node, DataScope scope, List<Component> addedByKeys)
    {
        // An entry is a map whose first key is the class name and whose value holds the fields.
        var (name, fields) = node.Entries[0];
        var type = Vocabulary.ClassNamed(name, typeof(Component)) ?? throw node.Error($"Unknown component \"{name}\".");
        // A component that a key added is reused, so the entry sets more fields on it. It can be
        // claimed once; a second entry of the same class adds a new component.
        var component = addedByKeys.Find(added => added.GetType() == type) ?? target.Add(type);
        addedByKeys.Remove(component);
        component.Alias = fields["id"]?.AsText();
        Sources[component] = node;
        // Fields wait until all objects exist, so they can refer to later ones. "id" is the alias
        // and is skipped, unless the class has such a member, which then gets it too.
        if (component is IReadsOwnData reader)
            scope.Later(() => reader.Read(fields, scope));
        else
            scope.Later(() => scope.Fill(component, fields, except: DataMember.Find(type, "id") is null ? "id" : null));
    }

    void Register(Component component, DataNode node, DataScope scope)
    {
        // TryAdd keeps the entry that AddComponent recorded and only fills in components that have
        // none.
        Sources.TryAdd(component, node);
        if (component is ILoadListener listener)
            afterLoad.Add(() => Try(node, () => listener.OnLoaded(Sources[component], scope)));
    }
}
