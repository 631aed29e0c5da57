/*
 * Copies an object tree in two passes and wakes the result. CopyTree first builds the objects and
 * components through CopyObjects, noting each pair in twins, and then fills in the components'
 * data through CopyMembers and CopyValue. The second pass needs the complete map, because a
 * component may refer to one that comes later in the tree. A Copier serves for one copy, as twins
 * is not cleared.
 */
using System.Collections;

namespace Anatomo.Runtime.Scenes;

/// <summary>
/// Copies templates and live objects. A copy is named after its original plus "(Clone)", and is created and enabled at once.
/// </summary>
public static class Copying
{
    /// <summary>Keeps the original's local placement, unless a world position or rotation is given.</summary>
    public static SceneObject Copy(
        this SceneObject original, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var copy = new Copier().CopyTree(original, parent.OrNull());
        if (position is { } worldPosition)
            copy.Transform.Position = worldPosition;
        if (rotation is { } worldRotation)
            copy.Transform.Rotation = worldRotation;
        // Waking comes last, so that the creation callbacks find data, parent and placement
        // already set.
        SceneObject.Wake(copy);
        return copy;
    }

    /// <summary>Copies a component's whole object and returns the component's twin.</summary>
    public static T Copy<T>(this T original, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
        where T : Component
    {
        // The twin is found by its place among the components of type T, which relies on
        // CopyObjects adding components in the original's order.
        var index = original.Owner.GetAll<T>().IndexOf(original);
        return original.Owner.Copy(parent, position, rotation).GetAll<T>()[index];
    }
}

/// <summary>Carries over scene data and nothing else. References into the tree are pointed at the copy; others are kept.</summary>
sealed class Copier
{
    readonly Dictionary<Entity, Entity> twins = [];

    public SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = CopyObjects(original, null, isRoot: true);
        foreach (var (from, to) in twins)
        {
            // Objects are skipped because CopyObjects has already set their name, tag, layer and
            // active switch.
            if (from is Component)
                CopyMembers(from, to);
        }
        copy.Name += "(Clone)";
        copy.Transform.SetParent(parent, keepWorld: false);
        return copy;
    }

    SceneObject CopyObjects(SceneObject original, Transform? parent, bool isRoot)
    {
        var copy = new SceneObject(original.Name, parent, dormant: isRoot)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            ActiveSelf = original.ActiveSelf,
        };
        twins[original] = copy;
        foreach (var component in original.Components)
        {
            // A new object already has its Transform, so that one is paired instead of added
            // again.
            var twin = component is Transform ? copy.Transform : copy.Add(component.GetType());
            twin.Alias = component.Alias;
            twins[component] = twin;
        }
        foreach (var child in original.Transform.Children)
            CopyObjects(child.Owner, copy.Transform, isRoot: false);
        return copy;
    }

    object CopyMembers(object from, object to)
    {
        foreach (var member in DataMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    /// <summary>
    /// The order of the cases matters: entities are swapped or kept before a general case could
    /// clone them, and shared assets are caught before the collections. An entity outside the tree
    /// has no twin and is returned as it is. An object whose class has no public parameterless
    /// constructor is kept as well.
    /// </summary>
    object? CopyValue(object? value) => value switch
    {
        null or string or Delegate or Type => value,
        Entity entity => twins.GetValueOrDefault(entity, entity),
        WiredCall call => call with { Target = (Entity)CopyValue(call.Target)!, Arguments = (object?[]?)CopyValue(call.Arguments) },
        ValueType => value.GetType().IsEnum || value.GetType().IsPrimitive ? value : CopyStruct(value),
        _ when value.GetType().IsDefined(typeof(SharedAssetAttribute), inherit: true) => value,
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary map => CopyMap(map),
        _ when value.GetType().GetConstructor([]) is null => value,
        _ => CopyMembers(value, Activator.CreateInstance(value.GetType())!),
    };

    object CopyStruct(object boxed)
    {
        foreach (var member in DataMember.Of(boxed.GetType()))
        {
            // Primitive members already hold their value in the box, which is changed in place and
            // returned.
            if (!member.Type.IsPrimitive)
                member.Set(boxed, CopyValue(member.Get(boxed)));
        }
        return boxed;
    }

    Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        var element = array.GetType().GetElementType()!;
        // The clone is enough for elements made up of primitive members. Arrays of several
        // dimensions also stop here, since the loop below uses a single index; references in them
        // stay those of the original.
        if (array.Rank > 1 || (element.IsValueType && DataMember.Of(element).All(member => member.Type.IsPrimitive)))
            return copy;

        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    object CopyList(IList list)
    {
        // A read-only list could not be filled through Add, so the copy shares it.
        if (list.IsReadOnly)
            return list;

        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    object CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        // Keys are copied too, so an entity of the tree that serves as a key becomes its twin.
        foreach (DictionaryEntry entry in map)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }
}
