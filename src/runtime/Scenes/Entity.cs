using System.Diagnostics.CodeAnalysis;

namespace Anatomo.Runtime.Scenes;

/// <summary>What objects and components share: an identity, and an end.</summary>
public abstract class Entity
{
    static int lastId;

    public int Id { get; } = ++lastId;

    /// <summary>References outlive destruction; test them with <see cref="Existence.Exists"/> instead of against null.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Waiting for the end of the frame to be destroyed.</summary>
    internal bool IsDoomed { get; private set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which the delay runs out.</summary>
    public void Destroy(float afterSeconds = 0f)
    {
        if (IsDestroyed)
            return;

        IsDoomed |= afterSeconds <= 0f;
        Lifecycle.ScheduleDestruction(this, Clock.Now + afterSeconds);
    }

    public abstract void DestroyNow();

    // Keeps the order of hashed collections the same from run to run.
    public sealed override int GetHashCode() => Id;
}

public static class Existence
{
    /// <summary>False for null and for a destroyed object or component, also behind an interface.</summary>
    public static bool Exists([NotNullWhen(true)] this object? thing) => thing is not (null or Entity { IsDestroyed: true });

    /// <summary>Null in place of something destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : class => thing.Exists() ? thing : null;
}
