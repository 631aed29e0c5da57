/*
 * Converts nodes to typed values by trying one kind of reader after another. ReadMember deals with
 * what depends on the field itself, then Read goes through the game's own readers, a type's
 * FromData method, simple values, lists, dictionaries, events, references and finally plain
 * objects. The first that fits decides, so the order of the tests is part of the format. Lists and
 * dictionaries call Read again for what they hold.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Anatomo.Runtime.Data;

/// <summary>Turns scene data into a value of whatever type a field has.</summary>
static class ValueReader
{
    /// <summary>
    /// Remembers null too, so that a type without a reader of its own is not searched again.
    /// </summary>
    [ProcessWide]
    static readonly ConcurrentDictionary<Type, MethodInfo?> OwnReaders = new();

    /// <summary>
    /// The attributes are checked here because Read sees only the type int and would expect a
    /// number.
    /// </summary>
    public static object? ReadMember(object instance, DataMember member, DataNode node, DataScope scope)
    {
        if (member.Type == typeof(int) && member.Info.IsDefined(typeof(LayerNameAttribute)))
            return Layer(node);
        if (member.Type == typeof(int) && member.Info.IsDefined(typeof(SortingLayerNameAttribute)))
            return SortingLayer(node);

        // A map adjusts the plain object that a field starts with, so the field's own defaults hold.
        return Read(member.Type, node, scope, start: node.IsMap && member.Info is FieldInfo ? member.Get(instance) : null);
    }

    public static object? Read(Type type, DataNode node, DataScope scope, object? start = null)
    {
        if (type == typeof(DataNode))
            return node;
        // Runs before Nullable is unwrapped, so an empty int? becomes null and an empty int
        // becomes 0. Strings, lists and events go on to their own readers.
        if (node.IsNothing && type != typeof(string) && ElementOf(type) is null && !type.IsAssignableTo(typeof(SceneEventBase)))
            return type.IsValueType ? Activator.CreateInstance(type) : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        // The game's readers come before the built-in ones, so they can take over a type that is
        // handled below. The first to accept wins.
        foreach (var reader in scope.Builder.Vocabulary.Readers)
        {
            if (reader.TryRead(type, node, scope, out var custom))
                return custom;
        }

        // Without DoNotWrapExceptions, an error from FromData would arrive inside a
        // TargetInvocationException.
        if (OwnReaderOf(type) is { } fromData)
            return fromData.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, scope], null);
        if (ReadSimple(type, node, scope) is { } simple)
            return simple;
        // Must precede the test for interfaces below, or an IReadOnlyList field would be taken for
        // a reference.
        if (ElementOf(type) is { } element)
            return ReadList(type, element, node, scope);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadDictionary(type, node, scope);
        if (type.IsAssignableTo(typeof(SceneEventBase)))
            return ReadEvent(type, node, scope);
        // An interface field is resolved as a reference unless "type" names a class, in which case
        // ReadPlain creates an instance.
        if (type.IsAssignableTo(typeof(Entity)) || (type.IsInterface && node["type"] is null))
            return References.Resolve(type, node, scope);
        return ReadPlain(type, node, scope, start);
    }

    public static int Layer(DataNode node) =>
        Layers.IndexOf(node.AsText()) is >= 0 and var layer ? layer : throw node.Error($"Unknown layer \"{node.Text}\".");

    public static int SortingLayer(DataNode node) =>
        SortingLayers.Names.Contains(node.AsText())
            ? SortingLayers.IdOf(node.Text)
            : throw node.Error($"Unknown sorting layer \"{node.Text}\".");

    /// <summary>
    /// Finds only a method that the type declares itself; a static FromData on a base class does
    /// not count.
    /// </summary>
    static MethodInfo? OwnReaderOf(Type type) => OwnReaders.GetOrAdd(type, static type =>
        type.GetMethod("FromData", BindingFlags.Static | BindingFlags.Public, [typeof(DataNode), typeof(DataScope)]));

    /// <summary>
    /// Null means that the type is not a simple one, and Read goes on. Other whole numbers pass
    /// through Convert.ChangeType, which throws on overflow, as for 300 in a byte. A LayerMask sets
    /// one bit for each layer: layers 3 and 5 give 8 | 32 = 40.
    /// </summary>
    static object? ReadSimple(Type type, DataNode node, DataScope scope) => type switch
    {
        _ when type == typeof(string) => node.AsText(),
        _ when type == typeof(float) => node.AsFloat(),
        _ when type == typeof(bool) => node.AsBool(),
        _ when type == typeof(double) => (double)node.AsFloat(),
        _ when type == typeof(char) => node.Text is [var letter] ? letter : throw node.Error("Expected one character."),
        { IsEnum: true } => ReadEnum(type, node),
        { IsPrimitive: true } => Convert.ChangeType(node.AsInt(), type),
        _ when type == typeof(Vector2) => Numbers(node, 2, 2).AsVector2(),
        _ when type == typeof(Vector3) => Numbers(node, 2, 3).AsVector3(),
        _ when type == typeof(Vector4) => Numbers(node, 4, 4),
        _ when type == typeof(Rect) && Numbers(node, 4, 4) is var r => new Rect(r.X, r.Y, r.Z, r.W),
        _ when type == typeof(Bounds) => new Bounds(
            scope.Read<Vector3>(node.Allow("center", "size").Require("center")), scope.Read<Vector3>(node.Require("size"))),
        _ when type == typeof(Quaternion) =>
            node.IsList ? Rotations.FromEuler(Numbers(node, 3, 3).AsVector3()) : Rotations.AboutZ(node.AsFloat()),
        _ when type == typeof(Color) => ReadColor(node),
        _ when type == typeof(Color32) => (Color32)ReadColor(node),
        _ when type == typeof(Gradient) => ReadGradient(node),
        _ when type == typeof(Curve) => ReadCurve(node, scope),
        _ when type == typeof(LayerMask) => node.Text == "Everything"
            ? LayerMask.Everything
            : new LayerMask(node.OneOrMany.Aggregate(0, (bits, name) => bits | 1 << Layer(name))),
        _ => null,
    };

    /// <summary>A single number stands for all of them.</summary>
    static Vector4 Numbers(DataNode node, int least, int most)
    {
        if (node.IsText)
            return new(node.AsFloat());
        if (node.Items.Count < least || node.Items.Count > most)
            throw node.Error($"Expected a list of {most} numbers.");

        // Places that are not given stay zero: [1, 2] read as a Vector3 is (1, 2, 0).
        var numbers = Vector4.Zero;
        for (var i = 0; i < node.Items.Count; i++)
            numbers[i] = node.Items[i].AsFloat();
        return numbers;
    }

    /// <summary>
    /// Several names are combined as flags: the values 1 and 4 give 5. Enum.TryParse also accepts a
    /// number written as text.
    /// </summary>
    static object ReadEnum(Type type, DataNode node) => Enum.ToObject(type, node.OneOrMany.Aggregate(0L, (bits, name) =>
        Enum.TryParse(type, name.AsText(), ignoreCase: true, out var value)
            ? bits | Convert.ToInt64(value)
            : throw name.Error($"\"{name.Text}\" is not one of {string.Join(", ", Enum.GetNames(type))}.")));

    static Color ReadColor(DataNode node) =>
        Color.TryParseHex(node.Text, out var color) ? color : throw node.Error("Expected a colour in quotes, such as \"#E5484F\".");

    /// <summary>
    /// A map has positions as keys and colours as values. A key is only a string, so it is put into
    /// a copy of the node to be parsed like other numbers.
    /// </summary>
    static Gradient ReadGradient(DataNode node) => node.IsMap
        ? Gradient.Of(node.Entries.Select(stop => new ColorKey(ReadColor(stop.Value), (node with { Text = stop.Key }).AsFloat())))
        : Gradient.Of([.. node.OneOrMany.Select(ReadColor)]);

    /// <summary>
    /// A lone number becomes the single point (0, number), a list gives the points, and a map names
    /// the kind of curve. If a map has both kinds, "eased" wins and "linear" is not read.
    /// </summary>
    static Curve ReadCurve(DataNode node, DataScope scope)
    {
        if (!node.IsMap)
            return node.IsText ? Curve.Through(new Vector2(0f, node.AsFloat())) : Curve.Through(scope.Read<Vector2[]>(node));

        var curve = node.Allow("linear", "eased", "loops")["eased"] is { } eased
            ? Curve.Eased(scope.Read<Vector2[]>(eased))
            : Curve.Through(scope.Read<Vector2[]>(node.Require("linear")));
        curve.Loops = node["loops"]?.AsBool() ?? false;
        return curve;
    }

    /// <summary>
    /// Besides arrays, this accepts a type with one type argument to which a List of that argument
    /// can be assigned, such as IEnumerable. A HashSet gives null.
    /// </summary>
    static Type? ElementOf(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var element] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) => element,
        _ => null,
    };

    static object ReadList(Type type, Type element, DataNode node, DataScope scope)
    {
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in node.OneOrMany)
        {
            if (item.Text.EndsWith("/*") && (element.IsAssignableTo(typeof(Entity)) || element.IsInterface))
                AddChildren(items, element, item, scope);
            else
                items.Add(Read(element, item, scope));
        }
        if (!type.IsArray)
            return items;

        var array = Array.CreateInstance(element, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    /// <summary>"Parent/*" stands for each child of Parent that is, or has, what the list holds.</summary>
    static void AddChildren(IList items, Type element, DataNode pattern, DataScope scope)
    {
        var matches = scope.Read<Transform>(pattern with { Text = pattern.Text[..^2] }).Children
            .Select(child => child.Owner.Components.Prepend<Entity>(child.Owner).FirstOrDefault(element.IsInstanceOfType))
            .OfType<Entity>()
            .ToList();
        if (matches.Count == 0)
            throw pattern.Error($"\"{pattern.Text}\" matches no {element.Name}.");
        matches.ForEach(match => items.Add(match));
    }

    static IDictionary ReadDictionary(Type type, DataNode node, DataScope scope)
    {
        var map = node.IsMap ? (IDictionary)Activator.CreateInstance(type)! : throw node.Error("Expected a map.");
        foreach (var (key, value) in node.Entries)
        {
            // As a node, the key can go through Read like a value, so keys may be of types other
            // than string. It takes its file and line from the value.
            var keyNode = new DataNode(DataKind.Text, value.File, value.Line) { Text = key };
            map[Read(type.GenericTypeArguments[0], keyNode, scope)!] = Read(type.GenericTypeArguments[1], value, scope);
        }
        return map;
    }

    /// <summary>A list inside the list of calls, as a parameter may bring, is spliced in.</summary>
    static SceneEventBase ReadEvent(Type type, DataNode node, DataScope scope)
    {
        var sceneEvent = (SceneEventBase)Activator.CreateInstance(type)!;
        // Wire needs the types of the arguments that Raise takes. GetMethod throws if an event
        // type has more than one public Raise.
        var arguments = type.GetMethod(nameof(SceneEvent.Raise))!.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
        sceneEvent.Wiring =
            [.. node.OneOrMany.SelectMany(calls => calls.OneOrMany).Select(call => References.Wire(arguments, call, scope))];
        return sceneEvent;
    }

    /// <summary>A map of fields; "type" chooses a subclass unless the class has a field of that name.</summary>
    static object ReadPlain(Type type, DataNode node, DataScope scope, object? start)
    {
        var subclass = DataMember.Find(type, "type") is null ? node["type"] : null;
        if (subclass is not null)
            type = scope.Builder.Vocabulary.ClassNamed(subclass.AsText(), type)
                ?? throw subclass.Error($"No {type.Name} \"{subclass.Text}\".");

        // An object of another class cannot serve as the one asked for, and a shared asset may be
        // in use elsewhere, so both cases get a new instance instead of changing the old one.
        var isReusable = start?.GetType() == type && !type.IsDefined(typeof(SharedAssetAttribute));
        var instance = isReusable ? start! : Activator.CreateInstance(type)!;
        // "type" has already chosen the class, so it must not be taken for a field.
        scope.Fill(instance, node, except: subclass is null ? null : "type");
        return instance;
    }
}
