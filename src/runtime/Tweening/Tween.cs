namespace Anatomo.Runtime.Tweening;

public enum LoopMode
{
    /// <summary>Every loop jumps back to the start.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,

    /// <summary>Every loop goes on from where the last one ended. Sequences restart instead.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It starts by itself at the next tween step, so it can be set up (see <see cref="TweenOptions"/>) after it is
/// made, and reads its start value when its delay is over. Every call on a dead tween is harmless.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    // Bounds the work of one frame when an endless loop is next to instantaneous.
    const int MostLoopsPerStep = 100;

    // Sixty frames must add up to a second, whatever the rounding.
    const float Tolerance = 1e-5f;

    float waited;
    int loop;
    float position;
    bool begun;
    bool started;
    bool finished;
    bool isBeingCompleted;

    private protected Tween(object? target, float seconds, Ease ease)
    {
        Target = target;
        Duration = MathF.Max(seconds, 0f);
        Ease = ease;
        Tweens.Add(this);
    }

    /// <summary>What the tween changes. The tween ends quietly, without any callback, when that is destroyed.</summary>
    public object? Target { get; }

    /// <summary>Any key to kill the tween by. The tween ends quietly when its owner is destroyed.</summary>
    public object? Owner { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds of all loops, without the delay; infinite for an endless tween.</summary>
    public float FullDuration => Loops == Forever ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds before the first loop.</summary>
    public float Delay { get; internal set; }

    /// <summary>1 is normal speed, 0 halts. May be changed while the tween runs.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPlaying => IsAlive && !IsPaused;

    internal bool IsPaused { get; private set; }

    /// <summary>Part of a sequence, which drives it from then on.</summary>
    internal bool IsNested { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopMode LoopMode { get; set; }

    internal Ease Ease { get; set; }

    internal Curve? EaseCurve { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal virtual bool IsOrphaned => IsGone(Target) || IsGone(Owner);

    /// <summary>Tied to an object that still exists, and so not ended by a change of scene.</summary>
    internal virtual bool IsAnchored => !IsOrphaned && (Target is Entity || Owner is Entity);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Ends the tween now: where it stands, or with <paramref name="complete"/> at its end, if it has one.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsAlive && !isBeingCompleted && Loops != Forever && !IsGone(Target))
        {
            isBeingCompleted = true;
            MoveTo(Loops - 1, Duration, atEnd: true);
        }

        End(quietly: false);
    }

    internal virtual void End(bool quietly)
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        if (!quietly)
            Killed?.Invoke();
    }

    internal void Advance(float seconds)
    {
        if (IsPaused || TimeScale <= 0f)
            return;

        seconds *= TimeScale;
        if (!started)
        {
            waited += seconds;
            if (waited < Delay)
                return;

            seconds = waited - Delay;
        }

        MoveFromLoop(loop, position + seconds);
        if (finished)
            End(quietly: false);
    }

    /// <summary>Shows a sequence's step as it is some seconds after its delay; before that it is left alone, or put back.</summary>
    internal void Seek(float seconds)
    {
        if (seconds < 0f)
        {
            Rewind();
        }
        else if (!finished || seconds < FullDuration)
        {
            finished = false;
            MoveFromLoop(0, seconds >= FullDuration ? float.PositiveInfinity : seconds);
        }
    }

    internal void Rewind()
    {
        if (started && IsAlive)
            ShowStart();

        started = false;
        finished = false;
        loop = 0;
        position = 0f;
    }

    /// <summary>Reads the start value. Called once, however often a sequence repeats the tween.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows an eased progress: 0 is the start, 1 the end.</summary>
    private protected abstract void Show(float progress, int loop);

    private protected virtual void ShowStart() => Show(0f, 0);

    private protected virtual void BetweenLoops()
    {
    }

    private protected static bool IsGone(object? thing) => thing is Entity { IsDestroyed: true };

    void MoveFromLoop(int firstLoop, float seconds)
    {
        var passed = Duration > 0f ? MathF.Floor((seconds + Tolerance) / Duration) : float.PositiveInfinity;
        if (Loops != Forever && firstLoop + passed >= Loops)
        {
            MoveTo(Loops - 1, Duration, atEnd: true);
        }
        else if (passed > MostLoopsPerStep && !IsNested)
        {
            MoveTo(started ? loop + 1 : loop, Duration, atEnd: false);
        }
        else
        {
            MoveTo(firstLoop + (int)passed, Math.Clamp(seconds - passed * Duration, 0f, Duration), atEnd: false);
        }
    }

    void MoveTo(int newLoop, float newPosition, bool atEnd)
    {
        StartOnce();
        while (IsAlive && loop < newLoop)
        {
            ShowAt(Duration);
            loop++;
            BetweenLoops();
        }

        if (!IsAlive || finished)
            return;

        loop = newLoop;
        position = newPosition;
        ShowAt(position);
        if (IsAlive)
            Updated?.Invoke();

        if (atEnd && IsAlive && !finished)
            Finish();
    }

    void StartOnce()
    {
        if (started)
            return;

        started = true;
        Started?.Invoke();
        if (!begun && IsAlive)
        {
            begun = true;
            Begin();
        }
    }

    void Finish()
    {
        finished = true;
        Completed?.Invoke();
    }

    void ShowAt(float seconds)
    {
        var share = Duration > 0f ? seconds / Duration : 1f;
        if (LoopMode == LoopMode.Yoyo && loop % 2 == 1)
            share = 1f - share;

        Show(EaseCurve?.Evaluate(share) ?? Ease.Evaluate(share), loop);
    }
}
