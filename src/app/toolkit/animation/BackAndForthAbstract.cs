namespace Anatomo.Toolkit.Animation;

/// <summary>An endless motion between two end points. Whatever is random about it is drawn once, so every round is the same.</summary>
public abstract class BackAndForthAbstract : Component
{
    /// <summary>The ease of both legs.</summary>
    public Ease easing = Ease.InOutSine;

    /// <summary>Seconds of each leg.</summary>
    public float duration = 1f;

    /// <summary>Swaps start and end each time the motion is built; despite the name, always.</summary>
    public bool randomlySwapStartAndEnd;

    /// <summary>Has no effect: both legs always take the duration.</summary>
    public float durationVariance;

    TweenSequence? _seq;

    /// <summary>0 halts the running motion and 2 doubles its speed. Without one it reads 1 and ignores writes.</summary>
    public float timeScale
    {
        get => _seq?.TimeScale ?? 1f;
        set => _seq?.TimeScale = value;
    }

    /// <summary>A random offset within v on each axis; when uniform, one number within the largest of them for all three.</summary>
    public static Vector3 variance(Vector3 v, bool uniform) => Rng.Offset(v, uniform);

    protected override void OnDestroyed() => Stop();

    /// <summary>Replaces the running motion. The object must already stand where <paramref name="back"/> ends.</summary>
    protected void Repeat(Tween there, Tween back, float pause, float pauseVariance)
    {
        Stop();
        _seq = Tweens.Sequence().Loop().OwnedBy(this);
        foreach (var leg in (ReadOnlySpan<Tween>)[there, back])
        {
            if (pause != 0f || pauseVariance != 0f)
                _seq.Wait(Rng.Around(pause, pauseVariance));
            _seq.Then(leg.Eased(easing));
        }
    }

    protected void Stop()
    {
        _seq?.Kill();
        _seq = null;
    }
}
