/*
 * Gives clips one way to read and write floats, ints, bools, vectors and colours, with each value
 * carried in a Vector4. The accessors for transforms and activity are written by hand, while Of
 * compiles those of other members from expression trees and keeps them for the whole process. Pack
 * widens a value on reading and Unpacker narrows it on writing, so the two must agree on the order
 * of components. A new type needs a place in CanHold, Pack and Unpacker alike.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Anatomo.Runtime.Animation;

/// <summary>How a clip's value meets the rest value and the values of other layers.</summary>
enum Mixing
{
    Add,
    Multiply,
    Replace,
}

/// <summary>Reads and writes something that clips can drive, as up to four numbers.</summary>
[ProcessWide]
[SharedAsset]
sealed class AnimatedProperty(Mixing mixing, Func<Entity, Vector4> read, Action<Entity, Vector4> write)
{
    public static readonly AnimatedProperty Position = new(
        Mixing.Add, target => Pack(((Transform)target).LocalPosition), (target, v) => ((Transform)target).LocalPosition = v.AsVector3());

    public static readonly AnimatedProperty Angle = new(
        Mixing.Add, target => Pack(((Transform)target).LocalAngle), (target, v) => ((Transform)target).LocalAngle = v.X);

    public static readonly AnimatedProperty Scale = new(
        Mixing.Multiply, target => Pack(((Transform)target).LocalScale), (target, v) => ((Transform)target).LocalScale = v.AsVector3());

    public static readonly AnimatedProperty Active = new(
        Mixing.Replace, target => Pack(((SceneObject)target).ActiveSelf), (target, v) => ((SceneObject)target).ActiveSelf = v.X >= 0.5f);

    /// <summary>
    /// The mixing is part of the key because it is fixed in the instance: one member driven both
    /// additively and by replacement needs two entries.
    /// </summary>
    static readonly ConcurrentDictionary<(Type?, string, Mixing), AnimatedProperty> Compiled = new();

    public Mixing Mixing => mixing;

    /// <summary>The value that changes nothing.</summary>
    public Vector4 Neutral => Mixing == Mixing.Multiply ? Vector4.One : Vector4.Zero;

    public Vector4 Read(Entity target) => read(target);

    public void Write(Entity target, Vector4 value) => write(target, value);

    /// <summary>
    /// Callers of Of must ask this first, since Unpacker takes every type it does not list for a
    /// colour.
    /// </summary>
    public static bool CanHold(Type type) =>
        type == typeof(float) || type == typeof(int) || type == typeof(bool) || type == typeof(Vector2) || type == typeof(Vector3)
        || type == typeof(Color);

    /// <summary>A field or property of a type that <see cref="CanHold"/> accepts.</summary>
    public static AnimatedProperty Of(MemberInfo member, Mixing mixing) =>
        Compiled.GetOrAdd((member.DeclaringType, member.Name, mixing), _ => Compile(member, mixing));

    static AnimatedProperty Compile(MemberInfo member, Mixing mixing)
    {
        var target = Expression.Parameter(typeof(Entity));
        var value = Expression.Parameter(typeof(Vector4));
        var access = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
        // Pack is looked up by its argument's type and has no overload for int, so an int is first
        // converted to float. For other types the conversion changes nothing.
        var read = Expression.Call(typeof(AnimatedProperty), nameof(Pack), null, Expression.Convert(access, PackedAs(access.Type)));
        var write = Expression.Assign(access, Expression.Invoke(Unpacker(access.Type), value));
        return new(
            mixing,
            Expression.Lambda<Func<Entity, Vector4>>(read, target).Compile(),
            Expression.Lambda<Action<Entity, Vector4>>(write, target, value).Compile());
    }

    public static Vector4 Pack(float value) => new(value, 0f, 0f, 0f);

    public static Vector4 Pack(bool value) => Pack(value ? 1f : 0f);

    public static Vector4 Pack(Vector2 value) => new(value, 0f, 0f);

    public static Vector4 Pack(Vector3 value) => new(value, 0f);

    public static Vector4 Pack(Color value) => new(value.R, value.G, value.B, value.A);

    static Type PackedAs(Type type) => type == typeof(int) ? typeof(float) : type;

    /// <summary>
    /// Each lambda must return exactly the member's type, or the assignment in Compile would throw.
    /// Ints are rounded, and a bool is true from 0.5 upwards, so a blended 0.4 writes false.
    /// </summary>
    static Expression Unpacker(Type type) => type switch
    {
        _ when type == typeof(float) => (Vector4 v) => v.X,
        _ when type == typeof(int) => (Vector4 v) => Scalar.RoundToInt(v.X),
        _ when type == typeof(bool) => (Vector4 v) => v.X >= 0.5f,
        _ when type == typeof(Vector2) => (Vector4 v) => v.AsVector2(),
        _ when type == typeof(Vector3) => (Vector4 v) => v.AsVector3(),
        _ => (Vector4 v) => new Color(v.X, v.Y, v.Z, v.W),
    };
}
