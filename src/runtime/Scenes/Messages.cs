/*
 * Delivers a message to a component by method name, through reflection. HandlersOf takes the
 * ordered candidates from MethodsNamed and caches them by receiver type and name, and Deliver runs
 * the first one that accepts the argument. An empty result is cached too, so a message that a type
 * does not handle costs only a lookup after the first time.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Anatomo.Runtime.Scenes;

/// <summary>Finds and calls the handlers of named messages. Only the most derived class's handler runs.</summary>
[ProcessWide]
public static class Messages
{
    /// <summary>
    /// DeclaredOnly leaves base classes to MethodsNamed, which walks them one by one and so also
    /// finds their private methods.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type Receiver, string Name), Handler[]> Handlers = new();
    static readonly ConcurrentDictionary<Type, ILookup<string, MethodInfo>> Methods = new();

    /// <summary>
    /// Goes by the name alone: it can be true where Deliver finds no handler that accepts the
    /// argument.
    /// </summary>
    public static bool Handles(Component receiver, string message) => HandlersOf(receiver, message).Length > 0;

    public static bool Deliver(Component receiver, string message, object? argument = null)
    {
        foreach (var handler in HandlersOf(receiver, message))
        {
            if (!handler.Accepts(argument))
                continue;

            try
            {
                _ = handler.Parameter is null ? handler.Method.Invoke(receiver) : handler.Method.Invoke(receiver, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, receiver);
            }
            // Reached also when the handler threw: the message counts as delivered and no further
            // handler is tried.
            return true;
        }
        return false;
    }

    /// <summary>A class's methods of one name, public or not: most derived first, then longest parameter list first.</summary>
    internal static IEnumerable<MethodInfo> MethodsNamed(Type type, string name) => MethodsOf(type)[name]
        .OrderByDescending(method => method.GetParameters().Length)
        .Concat(type.BaseType is null ? [] : MethodsNamed(type.BaseType, name));

    /// <summary>Those that the class itself declares.</summary>
    internal static ILookup<string, MethodInfo> MethodsOf(Type type) => Methods.GetOrAdd(type, static type =>
        type.GetMethods(Declared).Where(method => !method.IsGenericMethod).ToLookup(method => method.Name));

    static Handler[] HandlersOf(Component receiver, string message) => Handlers.GetOrAdd((receiver.GetType(), message), static key =>
    [
        .. MethodsNamed(key.Receiver, key.Name)
            .Where(method => method.GetParameters().Length <= 1)
            .Select(method => new Handler(MethodInvoker.Create(method), method.GetParameters().FirstOrDefault()?.ParameterType)),
    ]);

    sealed record Handler(MethodInvoker Method, Type? Parameter)
    {
        /// <summary>
        /// A handler without a parameter takes any message, and the argument is dropped. If a class
        /// has Hit(int) and Hit(), the argument 5 goes to Hit(int), which is tried first, while a
        /// text or null goes to Hit().
        /// </summary>
        public bool Accepts(object? argument) =>
            Parameter is null || (argument is null ? !Parameter.IsValueType : Parameter.IsInstanceOfType(argument));
    }
}
