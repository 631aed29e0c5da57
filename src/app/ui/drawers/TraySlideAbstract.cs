namespace Anatomo.Ui.Drawers;

/// <summary>What the world drawer and the canvas drawer share: the rubber-band drag, the slide, the bump, the key and the sounds.</summary>
public abstract class TraySlideAbstract : Component, IAudioVariable
{
    protected const float BumpOutDuration = 0.35f;
    protected const float BumpBackDuration = 0.5f;
    const float BumpFraction = 0.1f;

    /// <summary>The key icon, which spins whenever the drawer moves.</summary>
    public Animator? key;

    /// <summary>The key's trigger for more than half the travel.</summary>
    [QVAnimatorParam(nameof(key))]
    public string longAnimationTrigger = "Spin";

    /// <summary>The key's trigger for a shorter move.</summary>
    [QVAnimatorParam(nameof(key))]
    public string shortAnimationTrigger = "ShortSpin";

    /// <summary>Seconds for the whole travel.</summary>
    public float moveDuration = 0.5f;

    /// <summary>How far a drag can pull past either end.</summary>
    public float bouncePast = 1f;

    /// <summary>Lengthens a settle that bounces.</summary>
    public float multiplyDurationOnBounce = 1f;

    Tween? _tweener;
    int _longAnimTrigger;
    int _shortAnimTrigger;
    QVAudioVariableInfo? _trayOpenAudio;
    QVAudioVariableInfo? _trayCloseAudio;

    public abstract bool isOpen { get; }

    protected abstract float position { get; set; }
    protected abstract float openPosition { get; }
    protected abstract float closedPosition { get; }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Drawer Open", ref _trayOpenAudio);
        master.registerAudioVariable("Drawer Close", ref _trayCloseAudio);
    }

    public void gotoBestPlacement(bool bounce) => placeAt(isOpen, bounce);

    public void placeAt(bool slideToOpen, bool bounce)
    {
        var duration = bounce ? moveDuration * multiplyDurationOnBounce : moveDuration;
        var target = slideToOpen ? openPosition : closedPosition;
        var travel = MathF.Abs(openPosition - closedPosition);
        var fraction = travel > 0f ? MathF.Abs(position - target) / travel : 0f;
        run(slideTo(target, duration * fraction, bounce ? Ease.OutBounce : Ease.OutSine));
        animateKey(fraction);
        announceMove(slideToOpen, duration);
        SFX.pulseValue(slideToOpen ? _trayOpenAudio : _trayCloseAudio);
    }

    /// <summary>Nudges a closed drawer, as a hint that it can be pulled.</summary>
    public virtual void bump()
    {
        if (isOpen)
            return;

        run(Tweens.Sequence()
            .Then(slideTo(Scalar.Lerp(closedPosition, openPosition, BumpFraction), BumpOutDuration, Ease.Linear))
            .Then(slideTo(closedPosition, BumpBackDuration, Ease.OutBounce)));
        animateKey(1f);
    }

    /// <param name="percent">The part of the travel to be made, from 0 to 1.</param>
    public virtual void animateKey(float percent) => key.OrNull()?.SetTrigger(isShortSpin(percent) ? _shortAnimTrigger : _longAnimTrigger);

    protected static bool isShortSpin(float percent) => percent <= 0.5f;

    protected abstract void announceMove(bool open, float duration);

    protected override void OnCreated()
    {
        _longAnimTrigger = Animator.Hash(longAnimationTrigger);
        _shortAnimTrigger = Animator.Hash(shortAnimationTrigger);
    }

    protected override void OnDestroyed() => _tweener?.Kill();

    protected void drag(float delta)
    {
        var (low, high) = (MathF.Min(openPosition, closedPosition), MathF.Max(openPosition, closedPosition));
        var overshoot = MathF.Max(position + delta - high, low - position - delta);
        if (overshoot > 0f)
            delta *= 1f - Scalar.Clamp01(overshoot / bouncePast);
        position = Scalar.Clamp(position + delta, low - bouncePast, high + bouncePast);
    }

    protected void moveTo(bool open, bool animate)
    {
        if (animate)
        {
            placeAt(open, bounce: false);
            return;
        }

        position = open ? openPosition : closedPosition;
        announceMove(open, 0f);
    }

    Tween slideTo(float target, float duration, Ease ease) => Tweens.To(() => position, x => position = x, target, duration).Eased(ease);

    void run(Tween move)
    {
        _tweener?.Kill();
        _tweener = move.OwnedBy(this).OnComplete(() => _tweener = null);
    }
}
