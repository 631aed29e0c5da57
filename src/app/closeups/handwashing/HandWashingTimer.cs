/*
 * Counts down the scrubbing time while showing it as a rising number and a filling meter. reset or
 * resetTo sets the time, start lets it run, and interacting must then be called again within each
 * half second, or OnFrame stops counting and raises TimerPaused. _active says whether a run is on
 * and _interactionTimer whether the finger still moves; time passes only when both allow it. Count
 * ends the run through Complete, which tells the listeners.
 */
using System.Globalization;

namespace Anatomo.Closeups.HandWashing;

/// <summary>Counts the seconds of scrubbing, and holds whenever the finger rests.</summary>
public sealed class HandWashingTimer : Component, IAudioVariable
{
    const float _kInteractionDuration = 0.5f;
    const float SlideSeconds = 0.5f;

    /// <summary>Seconds.</summary>
    public int _duration = 20;

    public QVCircularMeter _meter = null!;

    /// <summary>Shows the seconds so far.</summary>
    public TextRenderer _text = null!;

    /// <summary>The part that slides in and out. Leave it inactive.</summary>
    public Transform _moveTransform = null!;

    /// <summary>That part's local positions.</summary>
    public Vector2 _showPosition, _hidePosition;

    /// <summary>Shown from completion until the next reset, so that a full count reads as done. Optional.</summary>
    public SceneObject? _doneMark;

    public QVSerializedAudioVariable _tickAudio = new(), _completedAudio = new();

    bool _active;
    /// <summary>
    /// The whole second last reached, compared with the rounded _timer to notice when a new one
    /// begins.
    /// </summary>
    int _current;
    float _timer, _interactionTimer;
    Tween? _show, _hide;

    public delegate void HandWashingTimerEvent(HandWashingTimer timer);

    public static event HandWashingTimerEvent? TimerCompleted;

    /// <summary>The finger has rested for half a second. Lifting it is no pause.</summary>
    public static event HandWashingTimerEvent? TimerPaused;

    public static event HandWashingTimerEvent? TimerResumed;

    public bool completed { get; set; }

    public bool isShowing => _moveTransform.Owner.ActiveSelf;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        _tickAudio.register(master);
        _completedAudio.register(master);
    }

    public void reset()
    {
        _timer = _current = _duration;
        setCompleted(false);
        _meter.percent = 0f;
    }

    public void resetTo(int time)
    {
        // With a _duration of 20, a time of 5 shows the number 15 and a meter at three quarters.
        _timer = _current = time;
        setCompleted(false);
        updatePieNumber();
        updatePieMeter();
    }

    public void show()
    {
        // Killing a waiting hide runs its OnKill, which deactivates the part, so this must come
        // before SetActive(true).
        killShowHide(true, true);
        _moveTransform.Owner.SetActive(true);
        _show = SlideTo(_showPosition).Eased(Ease.InSine);
    }

    public void hide(float delay)
    {
        killShowHide(true, true);
        _hide = SlideTo(_hidePosition).Eased(Ease.OutSine).Delayed(delay).OnKill(() => _moveTransform.Owner.SetActive(false));
    }

    public void killShowHide(bool killShow, bool killHide)
    {
        if (killShow)
            _show?.Kill();
        if (killHide)
            _hide?.Kill();
    }

    public void start()
    {
        // A second call during a run does nothing and does not extend the half second; interacting
        // does that.
        if (_active || _current < 0)
            return;
        _active = true;
        updatePieNumber();
        updatePieMeter();
        interacting();
    }

    /// <summary>Keeps it counting for another half second.</summary>
    public void interacting()
    {
        var wasHeld = _interactionTimer <= 0f;
        _interactionTimer = _kInteractionDuration;
        killShowHide(killShow: false, killHide: true);
        if (!isShowing)
            show();
        if (wasHeld)
            TimerResumed?.Invoke(this);
    }

    public void pause() => _active = false;

    /// <summary>A hook for scene wiring.</summary>
    public void pulse() { }

    public float timeRemaining() => _active ? MathF.Max(_timer, 0f) : _duration;

    protected override void OnFrame()
    {
        if (!_active)
            return;

        // Remembered so that TimerPaused comes once, on the frame when the half second runs out,
        // and not on each frame of rest.
        var wasCounting = _interactionTimer > 0f;
        _interactionTimer -= Clock.Delta;
        if (_interactionTimer > 0f)
            Count();
        else if (wasCounting)
            TimerPaused?.Invoke(this);
    }

    Tween SlideTo(Vector2 position) => _moveTransform.TweenLocalPosition(position.WithZ(), SlideSeconds).OwnedBy(this);

    void Count()
    {
        _timer -= Clock.Delta;
        // Rounds to the nearest second: from 20, the first tick comes once _timer falls below
        // 19.5, and the end once it falls below 0.5.
        var second = (int)MathF.Floor(_timer + 0.5f);
        if (second != _current)
        {
            _current = second;
            _active = second > 0;
            updatePieNumber();
            if (_active)
                _tickAudio.pulseValue();
            else
                Complete();
        }

        updatePieMeter();
    }

    void Complete()
    {
        // Almost half a second can still be left here, so this lets the meter end at exactly 1.
        _timer = 0f;
        setCompleted(true);
        TimerCompleted?.Invoke(this);
        _completedAudio.pulseValue();
    }

    void setCompleted(bool done)
    {
        completed = done;
        _doneMark.OrNull()?.SetActive(done);
    }

    /// <summary>
    /// Turns what is left into what is done: 20 minus 17 shows 3. The clamp keeps a resetTo above
    /// _duration at 0.
    /// </summary>
    void updatePieNumber() => _text.Text = Math.Clamp(_duration - _current, 0, _duration).ToString(CultureInfo.InvariantCulture);

    void updatePieMeter() => _meter.percent = 1f - _timer / _duration;
}
