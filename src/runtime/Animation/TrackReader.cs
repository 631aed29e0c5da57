/*
 * Turns the track lines of a clip into tracks whose keys drive numbered channels. Read splits a
 * key into object path, optional component and property name, then makes one track for each object
 * found. Aim decides which channels the name stands for and how a written value becomes a Vector4,
 * and ReadKeys uses that to build the keyframes. Tracks refer to channels by their index in
 * Channels, which grows across calls. Read is lazy, so that list is complete only once its results
 * have been enumerated.
 */
using System.Reflection;
using static Anatomo.Runtime.Animation.AnimatedProperty;

namespace Anatomo.Runtime.Animation;

/// <summary>What a clip says for all of its tracks: the span over which lists of keys are spread, and how they are played.</summary>
readonly record struct TrackDefaults(float Start, float End, Interpolation Interpolation, bool Loops, float Stagger);

/// <summary>Reads lines such as <c>Door/Handle.angle: [0, 12, 0]</c>, and gathers the channels that they drive.</summary>
sealed class TrackReader(DataScope scope)
{
    const string EaseKey = "ease";

    /// <summary>
    /// Only ever append while reading: tracks already made hold indices into this list.
    /// </summary>
    public List<Channel> Channels { get; } = [];

    public static Interpolation ReadInterpolation(DataNode node, DataScope scope) => node.Text switch
    {
        "smooth" => default,
        "steps" => new(Steps: true),
        _ => new(scope.Read<Ease>(node)),
    };

    /// <summary>The times written in a track or a map of events.</summary>
    public static IEnumerable<(float Time, DataNode Value)> Timed(DataNode node) => node.Entries
        .Where(entry => entry.Key is not (EaseKey or "keys"))
        .Select(entry => ((entry.Value with { Text = entry.Key }).AsFloat(), entry.Value));

    /// <summary>One track for each object that the key names.</summary>
    public IEnumerable<Track> Read(string key, DataNode node, TrackDefaults defaults)
    {
        // "Door/Handle.angle" splits into "Door/Handle" and "angle", and a colon in the first part
        // sets off a component. Without a dot the index is -1, so the path is empty and the whole
        // key is the name.
        var dot = key.LastIndexOf('.');
        var reference = key[..Math.Max(dot, 0)].Split(':', 2);
        var objects = FindObjects(reference[0], node);
        for (var i = 0; i < objects.Count; i++)
        {
            var aim = Aim(objects[i], reference.ElementAtOrDefault(1), key[(dot + 1)..], node);
            // With a stagger of 0.1 the third object runs 0.2 seconds behind.
            yield return new(ReadKeys(node, aim, defaults), aim.Channels, i * defaults.Stagger);
        }
    }

    List<SceneObject> FindObjects(string path, DataNode node)
    {
        var reference = path switch { "" => ".", "*" => "./*", _ => path };
        // The path is wrapped in a text node that keeps the track's file and line, so it is read
        // like any other reference in the data.
        return scope.Read<List<SceneObject>>(new(DataKind.Text, node.File, node.Line) { Text = reference });
    }

    /// <summary>
    /// Naming a component blanks the name matched here, so its own field "scale" is not taken for
    /// the shorthand. Single axes fill the others with 0 for position and 1 for scale, which change
    /// nothing when added or multiplied. As "scale" is not marked as a vector, [1, 2] means two
    /// keys.
    /// </summary>
    Target Aim(SceneObject owner, string? component, string name, DataNode node) => (component is null ? name : "") switch
    {
        "position" => new([ChannelOf(owner.Transform, Position)], value => Pack(scope.Read<Vector3>(value)), IsVector: true),
        "x" => new([ChannelOf(owner.Transform, Position)], value => Vector4.UnitX * value.AsFloat()),
        "y" => new([ChannelOf(owner.Transform, Position)], value => Vector4.UnitY * value.AsFloat()),
        "angle" => new([ChannelOf(owner.Transform, Angle)], value => Pack(value.AsFloat())),
        "scale" => new([ChannelOf(owner.Transform, Scale)], value => new(scope.Read<Vector2>(value), 1f, 1f)),
        "scaleX" => new([ChannelOf(owner.Transform, Scale)], value => Vector4.One with { X = value.AsFloat() }),
        "scaleY" => new([ChannelOf(owner.Transform, Scale)], value => Vector4.One with { Y = value.AsFloat() }),
        "tint" => new(ColorsUnder(owner, node), value => Pack(scope.Read<Color>(value))),
        "alpha" => new(ColorsUnder(owner, node), value => Vector4.One with { W = value.AsFloat() }),
        "active" => new([ChannelOf(owner, Active)], value => Pack(value.AsBool()), IsSwitch: true),
        _ => AimAtField(owner, component, name, node),
    };

    Target AimAtField(SceneObject owner, string? selector, string name, DataNode node)
    {
        // The first component with such a member decides, even if its type then turns out to be
        // unfit.
        foreach (var component in References.Select(owner, selector))
        {
            var (member, type) = FindMember(component.GetType(), name);
            if (member is null || type is null)
                continue;
            if (!CanHold(type))
                throw node.Error($"\"{name}\" is a {type.Name}; clips drive numbers, vectors, colours and switches.");

            // Colours are left out, so a flat list for a colour field is taken as several keys.
            var isVector = type == typeof(Vector2) || type == typeof(Vector3);
            return new([ChannelOf(component, Of(member, Mixing.Replace))], value => ReadValue(type, value), isVector, type == typeof(bool));
        }

        var place = selector is null ? owner.Path : $"{owner.Path}:{selector}";
        throw node.Error($"\"{name}\" is neither a setting of a clip nor something to animate on {place}.");
    }

    static (MemberInfo? Member, Type? Type) FindMember(Type component, string name)
    {
        // A property with a public setter comes before a data member of the same name. Both
        // results are null when neither exists.
        if (component.GetProperty(name) is { CanRead: true, SetMethod.IsPublic: true } property)
            return (property, property.PropertyType);

        var data = DataMember.Find(component, name);
        return (data?.Info, data?.Type);
    }

    /// <summary>
    /// Numbers of other types are read again as float, since a Vector4 holds nothing else.
    /// </summary>
    Vector4 ReadValue(Type type, DataNode node) => scope.Read(type, node) switch
    {
        bool on => Pack(on),
        Vector2 vector => Pack(vector),
        Vector3 vector => Pack(vector),
        Color color => Pack(color),
        _ => Pack(node.AsFloat()),
    };

    /// <summary>Renderers and canvas graphics alike have a property Color.</summary>
    int[] ColorsUnder(SceneObject owner, DataNode node)
    {
        // One track drives all of these together. Inactive objects are included, so they have the
        // right colour if they are switched on later.
        List<int> channels = [];
        foreach (var component in owner.GetAllInChildren<Component>(includeInactive: true))
        {
            if (DataMember.Find(component.GetType(), nameof(Renderer.Color)) is { Name: nameof(Renderer.Color) } color)
                channels.Add(ChannelOf(component, Of(color.Info, Mixing.Multiply)));
        }
        return channels.Count > 0 ? [.. channels] : throw node.Error($"Nothing is drawn on or below {owner.Path}.");
    }

    int ChannelOf(Entity target, AnimatedProperty property)
    {
        // Tracks for "x" and "y" of one object share a channel this way, and their values combine
        // in the pose.
        var index = Channels.FindIndex(channel => channel.Target == target && channel.Property == property);
        if (index >= 0)
            return index;

        Channels.Add(new() { Target = target, Property = property });
        return Channels.Count - 1;
    }

    Keyframes ReadKeys(DataNode node, Target aim, TrackDefaults defaults)
    {
        // A map without "keys" has times as its keys; anything else is spread over the clip's
        // span.
        var keys = (node.IsMap && node["keys"] is null ? Timed(node) : Spread(node["keys"] ?? node, aim, defaults)).ToList();
        if (keys.Count == 0)
            throw node.Error("A track needs at least one key.");
        // Equal times would make Keyframes divide by zero, and its search relies on rising order.
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw node.Error("The keys' times must rise.");

        // A switch has nothing between on and off, so it steps even if an ease is written.
        // Otherwise the track's own ease goes before the clip's.
        var interpolation = aim.IsSwitch ? new(Steps: true)
            : node[EaseKey] is { } ease ? ReadInterpolation(ease, scope) : defaults.Interpolation;
        // Only keys that fill the whole span meet at the seam; others hold their end values for a
        // while, so their motion has to come to rest.
        var loops = defaults.Loops && keys[0].Time == defaults.Start && keys[^1].Time == defaults.End;
        return new([.. keys.Select(key => key.Time)], [.. keys.Select(key => aim.Read(key.Value))], interpolation, loops);
    }

    /// <summary>Values lie on both ends of the span, while the entries of a switch each get an equal share of it.</summary>
    static IEnumerable<(float Time, DataNode Value)> Spread(DataNode node, Target aim, TrackDefaults defaults)
    {
        // For a vector, [0, 12, 0] is one value, while [[0, 0], [1, 2]] is two keys.
        var values = aim.IsVector && node.Items is [{ IsText: true }, ..] ? [node] : node.OneOrMany;
        // Over a span from 0 to 1, three values lie at 0, 0.5 and 1, but two switch entries at 0
        // and 0.5. The minimum of 1 puts a lone value at the start instead of dividing by zero.
        var gaps = Math.Max(aim.IsSwitch ? values.Count : values.Count - 1, 1);
        return values.Select((value, i) => (Scalar.Lerp(defaults.Start, defaults.End, (float)i / gaps), value));
    }

    /// <param name="IsVector">A flat list of numbers is one value instead of several keys.</param>
    sealed record Target(int[] Channels, Func<DataNode, Vector4> Read, bool IsVector = false, bool IsSwitch = false);
}
