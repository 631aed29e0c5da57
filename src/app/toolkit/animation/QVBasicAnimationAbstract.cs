namespace Anatomo.Toolkit.Animation;

/// <summary>The base of tweened one-shot effects: it owns their tweens and gives them a common delay, ease and looping.</summary>
public abstract class QVBasicAnimationAbstract : Component, IBasicAnimation
{
    /// <summary>Plays every time the component is enabled.</summary>
    public bool animateOnEnable;

    /// <summary>Stops where it stands when the component is disabled.</summary>
    public bool killAnimationsOnDisable;

    /// <summary>The ease of every tween.</summary>
    public Ease easeFunction = Ease.InOutSine;

    /// <summary>Seconds before every tween.</summary>
    public float delay;

    /// <summary>Up to this many seconds more, drawn for each tween.</summary>
    public float delayVariation;

    /// <summary>Seconds of a play that is not given a duration.</summary>
    public float defaultDuration = 1f;

    /// <summary>Up to this many seconds more, drawn for each play.</summary>
    public float defaultDurationVariation;

    /// <summary>1 plays once and -1 without end.</summary>
    public int loops = 1;

    /// <summary>How the loops repeat.</summary>
    public LoopMode loopType;

    protected readonly List<Tween> _tweens = [];
    protected bool _applicationQuitting;

    /// <summary>Adds to whatever is running; call <see cref="killAnimations"/> first to restart.</summary>
    public virtual float performAnimation(float duration) => 0f;

    public virtual float performAnimation() =>
        performAnimation(MathF.Max(float.Epsilon, defaultDuration + Rng.Range(0f, defaultDurationVariation)));

    public virtual void killAnimations()
    {
        foreach (var tween in _tweens.ToArray())
            killTweener(tween);
    }

    public virtual bool isTweening()
    {
        // A tween whose target was destroyed ends without telling.
        _tweens.RemoveAll(static tween => !tween.IsAlive);
        return _tweens.Count > 0;
    }

    /// <summary>Applies to the tweens running now; later ones start at normal speed.</summary>
    public void setTimescale(float timescale)
    {
        foreach (var tween in _tweens)
            tween.TimeScale = timescale;
    }

    protected static void killTweener(Tween? tween) => tween?.Kill();

    /// <summary>Every kind hands each of its tweens to this.</summary>
    protected virtual Tween addTweener(Tween tween)
    {
        var extra = Rng.Range(0f, delayVariation);
        if (loops != 1)
            tween.Loop(loops, loopType);
        tween.Delayed(MathF.Max(float.Epsilon, delay + extra)).Eased(easeFunction).OnKill(() => _tweens.Remove(tween));
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Hands over a tween, if there is one, and returns its seconds with all loops.</summary>
    protected float Register(Tween? tween) => tween is null ? 0f : addTweener(tween).FullDuration;

    protected override void OnEnabled()
    {
        if (animateOnEnable)
            performAnimation();
    }

    protected override void OnDisabled()
    {
        if (!_applicationQuitting && killAnimationsOnDisable)
            killAnimations();
    }

    protected override void OnDestroyed()
    {
        if (!_applicationQuitting)
            killAnimations();
    }

    protected override void OnQuitting() => _applicationQuitting = true;
}
