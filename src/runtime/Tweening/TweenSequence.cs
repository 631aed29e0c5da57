namespace Anatomo.Runtime.Tweening;

/// <summary>
/// Tweens, waits and calls on one timeline. Set a step up fully before adding it. A step reads its start value when its turn first
/// comes. Calls are made on every forward pass, in order, however long the frame.
/// </summary>
public sealed class TweenSequence : Tween
{
    readonly List<Step> steps = [];
    float lastStepStart;
    float shownTime;

    internal TweenSequence()
        : base(null, 0f, Ease.Linear)
    {
    }

    /// <summary>With no owner to vouch for it, a sequence ends when everything it moves is gone.</summary>
    internal override bool IsOrphaned => Owner is Entity ? IsGone(Owner) : AllTargetsAreGone();

    internal override bool IsAnchored => base.IsAnchored || steps.Exists(step => step.Tween is { IsAnchored: true });

    /// <summary>Adds a step after everything so far.</summary>
    public TweenSequence Then(Tween tween)
    {
        lastStepStart = Duration;
        return At(Duration, tween);
    }

    /// <summary>Adds a step that starts together with the last one added by <see cref="Then"/>, or after the last wait.</summary>
    public TweenSequence With(Tween tween) => At(lastStepStart, tween);

    /// <summary>Adds a step at a time from the sequence's start.</summary>
    public TweenSequence At(float seconds, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("An endless tween cannot be a step of a sequence; loop the sequence.", nameof(tween));

        tween.IsNested = true;
        return Insert(new Step(seconds + tween.Delay, tween, null));
    }

    public TweenSequence At(float seconds, Action call) => Insert(new Step(seconds, null, call));

    /// <summary>Adds a call after everything so far.</summary>
    public TweenSequence Call(Action call)
    {
        lastStepStart = Duration;
        return At(Duration, call);
    }

    /// <summary>Adds a pause after everything so far; a negative one counts as none.</summary>
    public TweenSequence Wait(float seconds)
    {
        Duration += MathF.Max(seconds, 0f);
        lastStepStart = Duration;
        return this;
    }

    /// <summary>Puts a call before everything so far.</summary>
    public TweenSequence CallFirst(Action call)
    {
        steps.Insert(0, new Step(0f, null, call));
        return this;
    }

    internal override void End(bool quietly)
    {
        if (!IsAlive)
            return;

        base.End(quietly);
        foreach (var step in steps)
            step.Tween?.End(quietly || step.Tween.IsOrphaned);
    }

    private protected override void Show(float progress, int loop)
    {
        var time = progress * Duration;
        var backwards = time < shownTime;
        shownTime = time;
        for (var i = 0; i < steps.Count && IsAlive; i++)
            ShowStep(steps[backwards ? steps.Count - 1 - i : i], time, atEnd: progress >= 1f);
    }

    private protected override void ShowStart()
    {
        shownTime = 0f;
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].Called = false;
            if (steps[i].Tween is { IsOrphaned: false } tween)
                tween.Rewind();
        }
    }

    private protected override void BetweenLoops()
    {
        if (IsAlive && (LoopMode != LoopMode.Yoyo || shownTime <= 0f))
            ShowStart();
    }

    static void ShowStep(Step step, float time, bool atEnd)
    {
        if (step.Tween is { IsAlive: true, IsOrphaned: false } tween)
        {
            // Rounding must not leave a step a hair short of its end once the timeline has reached it.
            tween.Seek(atEnd || time >= step.End ? tween.FullDuration : time - step.Start);
        }
        else if (step.Call is { } call && !step.Called && time >= step.Start)
        {
            step.Called = true;
            call();
        }
    }

    TweenSequence Insert(Step step)
    {
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        Duration = MathF.Max(Duration, step.End);
        return this;
    }

    bool AllTargetsAreGone()
    {
        var anyGone = false;
        foreach (var step in steps)
        {
            if (step.Tween is { IsOrphaned: true })
            {
                anyGone = true;
            }
            else if (step.Tween is not null)
            {
                return false;
            }
        }

        return anyGone;
    }

    sealed class Step(float start, Tween? tween, Action? call)
    {
        public float Start { get; set; } = start;

        public float End => Start + (Tween?.FullDuration ?? 0f);

        public Tween? Tween { get; } = tween;

        public Action? Call { get; } = call;

        public bool Called { get; set; }
    }
}
