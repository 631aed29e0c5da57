namespace Anatomo.Ui.Intensity;

/// <summary>A button whose intensity, from 0 to 1, rises with taps and while it is held, and otherwise ebbs away.</summary>
public sealed class QVIntensityButton : Component, IAudioVariable
{
    const float SecondsPerFrame = 0.2f;
    const float WindDownSeconds = 0.35f;
    const float PulseSize = 0.05f;
    const float PulseRate = 10f;

    /// <summary>The ring that shows the intensity.</summary>
    public QVCircularMeter meter = null!;

    /// <summary>What one tap adds.</summary>
    public float intensityIncrement = 0.1f;

    /// <summary>The share of a tap's amount that flows in per second.</summary>
    public float animationSpeed = 8f;

    /// <summary>The flip-book runs above this intensity.</summary>
    public float animationIntensityThreshold = 0.1f;

    /// <summary>Rise per second while held.</summary>
    public float rateOfIncrease = 0.1f;

    /// <summary>Fall per second, also while held.</summary>
    public float rateOfDecrease = 0.05f;

    /// <summary>Seconds for which the intensity stays at the top.</summary>
    public float pauseAfterReachingMax;

    /// <summary>A flip-book, of which one frame is active at a time.</summary>
    public SceneObject[] frames = [];

    /// <summary>Gets the float "intensity".</summary>
    public Animator? animator;

    /// <summary>Pulsed at each press.</summary>
    [QVAudioVariable]
    public string soundVariableName = "";

    /// <summary>The art that throbs during the pause at the top. Its scale is 1 otherwise.</summary>
    public SceneObject visual = null!;

    readonly int _intensityAnimatorHash = Animator.Hash("intensity");
    int _frameIterator;
    float _frameTimer;
    float _intensity;
    float _intensityToAdd;
    bool _pressing;
    bool _wasAnimating;
    QVAudioVariableInfo? _soundVariable;
    float _lastTimeReachedMax;
    bool _hasFiredUserInteractionEventAtLeastOnce;

    public delegate void IntensityButtonEvent(QVIntensityButton button, float value, float previous);

    public delegate void IntensityButtonUserInteractionEvent();

    public event IntensityButtonEvent? IntensityChanged;

    /// <summary>Raised once: at the first touch that anyone listens to.</summary>
    public event IntensityButtonUserInteractionEvent? UserInteractedWithButton;

    public float intensity => _intensity;

    public bool isPressing => _pressing;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable(soundVariableName, ref _soundVariable);

    /// <summary>Replaces the amount that has still to flow in.</summary>
    public void addIntensity(float val) => _intensityToAdd = val;

    public void fireUserInteractionEvent()
    {
        if (_hasFiredUserInteractionEventAtLeastOnce || UserInteractedWithButton is null)
            return;

        _hasFiredUserInteractionEventAtLeastOnce = true;
        UserInteractedWithButton();
    }

    protected override void OnCreated() => _lastTimeReachedMax = Clock.Now - 1000f;

    protected override void OnEnabled()
    {
        _pressing = false;
        meter.percent = _intensity;
        updateAnimator();
        Tweens.Kill(this);
    }

    protected override void OnStarted() => meter.percent = _intensity;

    protected override void OnFrame()
    {
        var previous = _intensity;
        _intensity = nextIntensity();
        if (_intensity != previous)
        {
            meter.percent = _intensity;
            IntensityChanged?.Invoke(this, _intensity, previous);
        }
        if (frames.Length > 0)
            turnPages();
        updateAnimator();
    }

    protected override void OnDisabled()
    {
        _pressing = false;
        if (_intensity != 0f)
            Tweens.Between(_intensity, 0f, WindDownSeconds, windDownTo).Eased(Ease.Linear).OwnedBy(this);
    }

    protected override void OnDestroyed() => Tweens.Kill(this);

    void OnTap()
    {
        _intensityToAdd += intensityIncrement;
        fireUserInteractionEvent();
    }

    void OnPress()
    {
        _pressing = true;
        SFX.pulseValue(_soundVariable);
        fireUserInteractionEvent();
    }

    void OnRelease() => _pressing = false;

    float nextIntensity()
    {
        var flow = _intensityToAdd * MathF.Min(animationSpeed * Clock.Delta, 1f);
        _intensityToAdd -= flow;

        var sinceTop = Clock.Now - _lastTimeReachedMax;
        var isPausing = sinceTop <= pauseAfterReachingMax;
        visual.Transform.LocalScale = new(isPausing ? 1f + PulseSize * MathF.Sin(PulseRate * sinceTop) : 1f);

        var rate = (_pressing ? rateOfIncrease : 0f) - (isPausing ? 0f : rateOfDecrease);
        var next = _intensity + flow + rate * Clock.Delta;
        if (next > 1f)
        {
            _lastTimeReachedMax = Clock.Now;
            _intensityToAdd = 0f;
        }
        return Scalar.Clamp01(next);
    }

    void turnPages()
    {
        if (_intensity > animationIntensityThreshold)
        {
            _wasAnimating = true;
            for (_frameTimer += Clock.Delta; _frameTimer > SecondsPerFrame; _frameTimer -= SecondsPerFrame)
                showFrame((_frameIterator + 1) % frames.Length);
        }
        else if (_wasAnimating)
        {
            showFrame(0);
            _frameTimer = 0f;
            _wasAnimating = false;
        }
    }

    void showFrame(int index)
    {
        frames[_frameIterator].SetActive(false);
        _frameIterator = index;
        frames[index].SetActive(true);
    }

    void updateAnimator() => animator.OrNull()?.SetFloat(_intensityAnimatorHash, _intensity);

    void windDownTo(float value)
    {
        var previous = _intensity;
        _intensity = value;
        IntensityChanged?.Invoke(this, value, previous);
    }
}
