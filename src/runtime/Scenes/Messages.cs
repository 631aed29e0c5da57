using System.Collections.Concurrent;
using System.Reflection;

namespace Anatomo.Runtime.Scenes;

/// <summary>Finds and calls the handlers of named messages. Only the most derived class's handler runs.</summary>
[ProcessWide]
public static class Messages
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type Receiver, string Name), Handler[]> Handlers = new();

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
            return true;
        }
        return false;
    }

    /// <summary>A class's methods of one name, public or not: most derived first, then longest parameter list first.</summary>
    internal static IEnumerable<MethodInfo> MethodsNamed(Type? type, string name) => type is null
        ? []
        : type.GetMethods(Declared)
            .Where(method => method.Name == name && !method.IsGenericMethod)
            .OrderByDescending(method => method.GetParameters().Length)
            .Concat(MethodsNamed(type.BaseType, name));

    static Handler[] HandlersOf(Component receiver, string message) => Handlers.GetOrAdd((receiver.GetType(), message), static key =>
    [
        .. MethodsNamed(key.Receiver, key.Name)
            .Where(method => method.GetParameters().Length <= 1)
            .Select(method => new Handler(MethodInvoker.Create(method), method.GetParameters().FirstOrDefault()?.ParameterType)),
    ]);

    sealed record Handler(MethodInvoker Method, Type? Parameter)
    {
        public bool Accepts(object? argument) =>
            Parameter is null || (argument is null ? !Parameter.IsValueType : Parameter.IsInstanceOfType(argument));
    }
}
