namespace Anatomo.Runtime.Tweening;

/// <summary>Sets up a tween or sequence just made: <c>Transform.TweenAngle(8f, seconds: 1.2f).Yoyo().OwnedBy(this)</c>.</summary>
public static class TweenOptions
{
    /// <summary>Replaces the default ease.</summary>
    public static T Eased<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Eases by a curve from share of the time (0 to 1) to progress.</summary>
    public static T Eased<T>(this T tween, Curve curve)
        where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Waits once, before the first loop. Nothing is read or written meanwhile.</summary>
    public static T Delayed<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = MathF.Max(seconds, 0f);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times in all; a negative count has no end.</summary>
    public static T Loop<T>(this T tween, int count = Tween.Forever, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        tween.Loops = count < 0 ? Tween.Forever : Math.Max(count, 1);
        tween.LoopMode = mode;
        return tween;
    }

    /// <summary>Plays there and back; each way counts as one.</summary>
    public static T Yoyo<T>(this T tween, int count = Tween.Forever)
        where T : Tween => tween.Loop(count, LoopMode.Yoyo);

    /// <summary>Names the key (a component, an object, a text) for <see cref="Tweens.Kill"/>.</summary>
    public static T OwnedBy<T>(this T tween, object owner)
        where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Called when the delay is over, before the start value is read.</summary>
    public static T OnStart<T>(this T tween, Action call)
        where T : Tween
    {
        tween.Started += call;
        return tween;
    }

    /// <summary>Called after every step's write.</summary>
    public static T OnUpdate<T>(this T tween, Action call)
        where T : Tween
    {
        tween.Updated += call;
        return tween;
    }

    /// <summary>Called at the end of the last loop, but not when the tween is killed on its way.</summary>
    public static T OnComplete<T>(this T tween, Action call)
        where T : Tween
    {
        tween.Completed += call;
        return tween;
    }

    /// <summary>Called once, at the moment the tween is killed or after it has completed.</summary>
    public static T OnKill<T>(this T tween, Action call)
        where T : Tween
    {
        tween.Killed += call;
        return tween;
    }
}
