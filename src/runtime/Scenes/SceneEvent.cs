using System.Reflection;

namespace Anatomo.Runtime.Scenes;

/// <summary>One operation that scene data has wired to an event.</summary>
/// <param name="Arguments">The fixed arguments, or null to pass on the event's own.</param>
public sealed record WiredCall(Entity Target, MethodInfo Method, object?[]? Arguments)
{
    public void Invoke(params ReadOnlySpan<object?> raisedWith)
    {
        if (Target.IsDestroyed)
            return;

        try
        {
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments ?? raisedWith.ToArray(), null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
        }
    }
}

/// <summary>An event that scene data can wire and code can subscribe to. Copies carry the wiring, but not the subscribers.</summary>
public abstract class SceneEventBase
{
    [SceneData]
    public WiredCall[] Wiring { get; set; } = [];
}

public class SceneEvent : SceneEventBase
{
    public event Action? Raised;

    public void Raise()
    {
        foreach (var call in Wiring)
            call.Invoke();
        Raised?.Invoke();
    }
}

public class SceneEvent<T> : SceneEventBase
{
    public event Action<T>? Raised;

    public void Raise(T value)
    {
        foreach (var call in Wiring)
            call.Invoke((object?)value);
        Raised?.Invoke(value);
    }
}

public class SceneEvent<T1, T2> : SceneEventBase
{
    public event Action<T1, T2>? Raised;

    public void Raise(T1 first, T2 second)
    {
        foreach (var call in Wiring)
            call.Invoke(first, second);
        Raised?.Invoke(first, second);
    }
}
