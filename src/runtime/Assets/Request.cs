namespace Anatomo.Runtime.Assets;

/// <summary>A load that completes at the end of a frame, never inside the call that asked for it.</summary>
public sealed class Request<T>
{
    Action<T?>? handlers;

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The default when nothing was found.</summary>
    public T? Result { get; private set; }

    /// <summary>The handler outlives whoever asked. It runs at once if the request is done.</summary>
    public Request<T> Then(Action<T?> handler)
    {
        if (IsDone)
            handler(Result);
        else
            handlers += handler;
        return this;
    }

    internal void Complete(Func<T?> load)
    {
        Log.Guard(() => Result = load());
        IsDone = true;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(() => handler(Result));
        handlers = null;
    }
}
