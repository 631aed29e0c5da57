/*
 * Turns the references and event wiring in scene data into live objects and calls. Resolve and
 * Wire both begin with Locate, which splits the path from its selector and finds the object, or
 * builds a template if the node is a map. Select then narrows down the components, and for Wire,
 * Bind tests each candidate method until one accepts the arguments. Since paths are searched among
 * objects already built, references have to be read after the scene's objects exist.
 */
using System.Reflection;

namespace Anatomo.Runtime.Data;

/// <summary>Resolves the references and event wiring of scene data.</summary>
static class References
{
    /// <summary>"Path", "Path:Component", "Path:id", or an object written in place, which becomes a template.</summary>
    public static Entity Resolve(Type wanted, DataNode node, DataScope scope)
    {
        var (target, selector) = Locate(node, scope);
        // Without a selector, a field that can hold a SceneObject gets the object itself; other
        // types get the first component that fits.
        if (selector is null && wanted.IsAssignableFrom(typeof(SceneObject)))
            return target;

        return Select(target, selector).FirstOrDefault(wanted.IsInstanceOfType)
            ?? throw node.Error($"{target.Path} has no {wanted.Name}{(selector is null ? "" : $" called \"{selector}\"")}.");
    }

    /// <summary>
    /// Reads <c>{ target, call, with }</c>. Without "with", the operation gets the event's arguments if it can take them.
    /// </summary>
    public static WiredCall Wire(Type[] eventArguments, DataNode node, DataScope scope)
    {
        node.Allow("target", "call", "with");
        // A missing target means the scope's own object. The copied node keeps its file and line
        // for error messages.
        var (owner, selector) = Locate(node["target"] ?? node with { Kind = DataKind.Text, Text = "." }, scope);
        var name = node.Require("call").AsText();
        // Components are tried from last to first, then the object. The sort is stable and only
        // moves Transform and SceneObject behind the rest, so [Transform, A, B] is tried as B, A,
        // Transform, object.
        var receivers = Select(owner, selector).Reverse().Append<Entity>(owner).OrderBy(receiver => receiver is Transform or SceneObject);
        var candidates =
            receivers.SelectMany(receiver => Operations(receiver.GetType(), name).Select(method => (receiver, method))).ToList();
        // Every component can be destroyed as well, so without this a plain "Destroy" would hit
        // one component instead of the whole object.
        if (name is nameof(Entity.Destroy) && selector is null)
            candidates.RemoveAll(candidate => candidate.receiver != owner);

        // A value that cannot be read for one method does not end the search, as another overload
        // may take it. The first such fault is reported only if nothing fits.
        ContentException? misfit = null;
        foreach (var (receiver, method) in candidates)
        {
            try
            {
                if (Bind(receiver, method, eventArguments, node["with"], scope) is { } call)
                    return call;
            }
            catch (ContentException problem)
            {
                misfit ??= problem;
            }
        }
        throw misfit ?? node.Error($"Nothing on {owner.Path} has an operation \"{name}\" that fits these arguments.");
    }

    /// <summary>
    /// Including setters lets "call" name a property, with its new value under "with".
    /// </summary>
    static IEnumerable<MethodInfo> Operations(Type type, string name) =>
        Messages.MethodsNamed(type, name).Concat(Messages.MethodsNamed(type, "set_" + name));

    static WiredCall? Bind(Entity receiver, MethodInfo method, Type[] eventArguments, DataNode? given, DataScope scope)
    {
        var parameters = method.GetParameters();
        // Null arguments mark a call that passes on the event's own. If these do not match, the
        // method can still fit below without values.
        if (given is null && parameters.Length > 0 && parameters.Length == eventArguments.Length
            && parameters.Zip(eventArguments).All(pair => pair.Second.IsAssignableTo(pair.First.ParameterType)))
            return new(receiver, method, null);

        // A sole parameter takes the value whole, even a list: [1, 2] can be one vector there, but
        // is two values for a method with two parameters.
        var values = given is null ? [] : parameters.Length == 1 ? [given] : given.OneOrMany;
        // Too many values rule a method out, as does any parameter left over without a default.
        if (values.Count > parameters.Length || parameters.Skip(values.Count).Any(parameter => !parameter.HasDefaultValue))
            return null;

        var arguments = parameters.Select((each, i) => i < values.Count ? scope.Read(each.ParameterType, values[i]) : each.DefaultValue);
        return new(receiver, method, [.. arguments]);
    }

    /// <summary>
    /// The selector may be an alias or a class name; null selects every component.
    /// </summary>
    public static IEnumerable<Component> Select(SceneObject target, string? selector) =>
        target.Components.Where(component => selector is null || component.Alias == selector || component.GetType().Name == selector);

    static (SceneObject Target, string? Selector) Locate(DataNode node, DataScope scope)
    {
        if (node.IsMap)
            return (scope.Builder.BuildInlineTemplate(node, scope), null);

        // Only the first colon separates, so anything after it belongs to the selector.
        var parts = node.AsText().Split(':', 2);
        var found = Find(parts[0], scope) ?? throw node.Error($"No object \"{parts[0]}\" near {scope.Owner?.Path}.");
        return (found.Owner, parts.ElementAtOrDefault(1));
    }

    static Transform? Find(string path, DataScope scope)
    {
        // "/Room/Door" starts at a root named Room, and "../Door" at the owner's parent.
        // "Room/Door" tries each Room, nearest first, until one has a Door.
        var steps = path.Split('/');
        return steps[0] switch
        {
            "" when steps.Length > 1 => scope.Builder.Roots.Where(root => root.Name == steps[1])
                .Select(root => Follow(root.Transform, steps[2..])).FirstOrDefault(),
            "" or "." or ".." => Follow(scope.Owner?.Transform, steps),
            _ => NearestFirst(steps[0], scope)
                .Select(place => Follow(place, steps[1..])).FirstOrDefault(found => found is not null),
        };
    }

    /// <summary>
    /// Once a step finds nothing, the place stays null through the remaining steps.
    /// </summary>
    static Transform? Follow(Transform? from, string[] steps) =>
        steps.Aggregate(from, (place, step) => step switch { "" or "." => place, ".." => place?.Parent, _ => place?.Find(step) });

    /// <summary>Objects of a name: among the owner and all below it, then the same for each ancestor in turn, then the rest of the scene.</summary>
    static IEnumerable<Transform> NearestFirst(string name, DataScope scope)
    {
        // The subtree finished last, which the next ancestor's search skips so that no object
        // comes up twice.
        Transform? searched = null;
        for (var place = scope.Owner?.Transform; place is not null; (searched, place) = (place, place.Parent))
        {
            foreach (var found in ShallowFirst(name, [place], searched))
                yield return found;
        }

        // An inline template is not under the scene's roots, so its search goes on from the object
        // whose field holds it.
        var rest = scope.Host is null
            ? ShallowFirst(name, scope.Builder.Roots.Select(root => root.Transform), searched)
            : NearestFirst(name, scope.Host);
        foreach (var found in rest)
            yield return found;
    }

    static IEnumerable<Transform> ShallowFirst(string name, IEnumerable<Transform> tops, Transform? except)
    {
        // A queue visits level by level, so a shallow match comes before a deeper one.
        var queue = new Queue<Transform>(tops);
        while (queue.TryDequeue(out var place))
        {
            if (place == except)
                continue;

            if (place.Name == name)
                yield return place;
            for (var i = 0; i < place.ChildCount; i++)
                queue.Enqueue(place.Children[i]);
        }
    }
}
