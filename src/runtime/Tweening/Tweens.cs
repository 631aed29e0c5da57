namespace Anatomo.Runtime.Tweening;

/// <summary>
/// Makes, finds and steps tweens. They run in scaled time, in the order in which they were made, also while their object is inactive.
/// A change of scene ends all but those whose target or owner survives it.
/// </summary>
public static class Tweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    static readonly List<Tween> All = [];

    /// <summary>How many tweens and sequences are alive, not counting the steps of sequences.</summary>
    public static int Count => All.Count(IsLive);

    /// <summary>Tweens a number from whatever it is when the tween begins.</summary>
    /// <param name="target">What the number belongs to; the tween ends when that is destroyed.</param>
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds, object? target = null) =>
        To(get, set, end, seconds, target, Scalar.LerpUnclamped);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds, object? target = null) =>
        To(get, set, end, seconds, target, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds, object? target = null) =>
        To(get, set, end, seconds, target, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds, object? target = null) =>
        To(get, set, end, seconds, target, Color.LerpUnclamped);

    /// <summary>Hands <paramref name="show"/> a number that runs between two fixed values.</summary>
    public static Tween Between(float start, float end, float seconds, Action<float> show, object? target = null) =>
        To(() => start, show, end, seconds, target);

    /// <summary>Makes a call later, unless it is killed first.</summary>
    public static Tween After(float seconds, Action call) => Sequence().Wait(seconds).OnComplete(call);

    public static TweenSequence Sequence() => new();

    /// <summary>Kills every tween whose owner or target is <paramref name="key"/>. Steps go only with their sequence.</summary>
    public static void Kill(object? key, bool complete = false) => KillWhere(key, Matches, complete);

    /// <summary>Like <see cref="Kill"/>, but spares tweens that merely have <paramref name="owner"/> as their target.</summary>
    public static void KillOwnedBy(object? owner, bool complete = false) =>
        KillWhere(owner, static (tween, key) => key.Equals(tween.Owner), complete);

    /// <summary>Whether a living tween has <paramref name="key"/> as its owner or target.</summary>
    public static bool IsTweening(object key)
    {
        foreach (var tween in All)
        {
            if (IsLive(tween) && Matches(tween, key))
                return true;
        }
        return false;
    }

    internal static void Add(Tween tween) => All.Add(tween);

    /// <summary>Tweens made by the callbacks of this step begin in the next one.</summary>
    internal static void Step()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (IsLive(All[i]))
                Advance(All[i]);
        }
        All.RemoveAll(static tween => !IsLive(tween));
    }

    internal static void DropWithScene()
    {
        foreach (var tween in All.Where(tween => IsLive(tween) && !tween.IsAnchored))
            tween.End(quietly: true);
    }

    static Tween To<T>(Func<T> get, Action<T> set, T end, float seconds, object? target, Func<T, T, float, T> blend) =>
        new ProgressTween(target, seconds, () =>
        {
            var start = get();
            return progress => set(progress == 1f ? end : blend(start, end, progress));
        });

    static void Advance(Tween tween)
    {
        try
        {
            if (tween.IsOrphaned)
                tween.End(quietly: true);
            else
                tween.Advance(Clock.Delta);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, tween.Owner ?? tween.Target);
            tween.End(quietly: true);
        }
    }

    static void KillWhere(object? key, Func<Tween, object, bool> matches, bool complete)
    {
        for (int i = 0, count = All.Count; key is not null && i < count; i++)
        {
            if (IsLive(All[i]) && matches(All[i], key))
                All[i].Kill(complete);
        }
    }

    static bool IsLive(Tween tween) => tween.IsAlive && !tween.IsNested;

    static bool Matches(Tween tween, object key) => key.Equals(tween.Owner) || key.Equals(tween.Target);
}
