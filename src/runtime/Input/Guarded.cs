namespace Anatomo.Runtime.Input;

/// <summary>Raises events so that a handler that throws is logged and stops neither the other handlers nor the frame.</summary>
static class Guarded
{
    public static void Raise(Action? handlers) => Raise(handlers, 0, static (handler, _) => handler());

    public static void Raise<T>(Action<T>? handlers, T argument) => Raise(handlers, argument, static (handler, value) => handler(value));

    public static void Raise<THandler, T>(THandler? handlers, T argument, Action<THandler, T> call) where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler.Target);
            }
        }
    }
}
