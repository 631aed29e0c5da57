namespace Anatomo.Closeups.HandWashing;

/// <summary>
/// Scrubbing: it makes bubbles (this controller's own particles), spreads sanitizer and kills germs. A hand that was scrubbed for the
/// timer's whole length is rewarded once nothing is left on it. A child rubs with whatever is in its hand: a bottle carried over the
/// hand scrubs it as a finger does.
/// </summary>
public sealed class HandWashingInteractionController : DetectSurfacePlaceParticlesControllerAbstract, IAudioVariable
{
    const float _kFxDegradeRate = 4f;
    const float _kSanitizerDegradeRate = 1f;
    const float _kSanitizerSpreadRate = 0.25f;
    const float LeastScrubCentimeters = 0.3f;
    const float TimerLingerSeconds = 3f;
    const float ShortestDeath = 2f, LongestDeath = 20f;

    // Germs are dead this many seconds before the timer runs out.
    const float DeathLead = 0.35f;

    // The germs that the finger missed die this quickly once the timer is full.
    const float LastDeathSeconds = 0.8f;

    /// <summary>The face.</summary>
    public EmotionDisplay _emotionDisplay = null!;

    public WaterFaucetController _waterFaucetController = null!;

    public SoapBottleController _soapBottleController = null!;

    public SanitizerController _sanitizerController = null!;

    public GlitterBottleController _glitterBottleController = null!;

    public HandWashingPathogenController _pathogenController = null!;

    public HandWashingTimer _timer = null!;

    /// <summary>Its object is activated as the reward, and must deactivate itself again.</summary>
    public QVParticleSystem _cleanSparkles = null!;

    /// <summary>Moved to the finger and played.</summary>
    public ParticleEffect _waterSplashParticles = null!, _sanitizerSplashParticles = null!;

    /// <summary>1 while that is being rubbed, else 0.</summary>
    public QVSerializedAudioVariable _sanitizerScrubAudioVar = new(), _waterScrubAudioVar = new(), _soapScrubAudioVar = new();

    /// <summary>Pulsed when a germ has died.</summary>
    public QVSerializedAudioVariable _deactivatePathogenAudioVar = new();

    public CleanState _cleanState;

    float _waterFx, _soapFx, _sanitizerFx, _collectedSanitizer;
    bool _stopwatchLeaving;
    Vector2 _lastPosition;

    // The bottle that is rubbing the hand now, if any.
    QVActionPanelItem? _rubbingWith;

    public enum CleanState
    {
        None,
        Dirty,
        ScrubbedClean,
    }

    public bool hasWaterAndSoap =>
        liveParticleCount > 0 || (_soapBottleController.liveParticleCount > 0 && _waterFaucetController.liveParticleCount > 0);

    public bool timerShouldRun => hasWaterAndSoap || _sanitizerController.liveParticleCount > 0;

    /// <summary>A finger is rubbing the hand.</summary>
    public bool isScrubbing { get; private set; }

    /// <summary>The number of things that lie on the hand.</summary>
    public int leftOnHand => liveParticleCount + _waterFaucetController.liveParticleCount + _soapBottleController.liveParticleCount
        + _glitterBottleController.liveParticleCount + _sanitizerController.liveParticleCount;

    /// <summary>Nothing lies on the hand and no germ on it lives.</summary>
    public bool handIsClean => handIsClear && _pathogenController.healthyPathogenCount == 0;

    public bool handIsClear => leftOnHand == 0;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        _sanitizerScrubAudioVar.register(master);
        _waterScrubAudioVar.register(master);
        _soapScrubAudioVar.register(master);
        _deactivatePathogenAudioVar.register(master);
    }

    public void OnPanStart(PanGesture gesture) => StartRubbing(gesture.ScreenPosition);

    public void OnPan(PanGesture gesture) => Rub(gesture.ScreenPosition, gesture.WorldCenter.XY());

    // While soap and water are on the hand and the count is not full, the stopwatch stays up with its seconds so far: a child who
    // lifts the finger sees that the rubbing is not done yet, and the next rub goes on from there instead of from nought.
    public void OnPanComplete(PanGesture gesture) => StopRubbing();

    void StartRubbing(Vector2 screen)
    {
        isScrubbing = true;
        lazyStartTimer();
        _lastPosition = screen;
    }

    void Rub(Vector2 screen, Vector2 world)
    {
        lazyStartTimer();
        if (Vector2.Distance(screen, _lastPosition) > LeastScrubCentimeters * QVCameraLayer2D.DotsPerCentimeter)
        {
            if (timerShouldRun)
                _timer.interacting();
            _lastPosition = screen;
        }

        foreach (var spot in SpotsNear(world))
        {
            RubWater(spot, world);
            RubSoap(spot);
            RubSanitizer(spot, world);
        }
    }

    void StopRubbing()
    {
        isScrubbing = false;
        _timer.pause();
        if (!stopwatchWaits)
            HideStopwatch();
    }

    static bool rubsWith(QVActionPanelItem item) => item is SoapBottleActionItem or SanitizerActionItem or GlitterBottleActionItem;

    // A bottle that is being carried rubs where its tip is while that lies on the hand, and stops when it leaves the hand or is let go.
    void ItemMoved(QVActionPanelItem item)
    {
        if (!rubsWith(item) || _rubbingWith is not null && _rubbingWith != item)
            return;

        var tip = pointOfInterestWorld(item);
        var onHand = item.dragBehavior is { isPanning: true } && detectSurface(tip) is not null;
        var screen = _onCamera.WorldToScreen(tip.WithZ()).XY();
        if (onHand && _rubbingWith is null)
        {
            _rubbingWith = item;
            StartRubbing(screen);
        }
        else if (onHand)
            Rub(screen, tip);
        else
            ItemLetGo(item);
    }

    void ItemLetGo(QVActionPanelItem item)
    {
        if (_rubbingWith != item)
            return;
        _rubbingWith = null;
        StopRubbing();
    }

    bool stopwatchWaits => timerShouldRun && !_timer.completed;

    /// <summary>Starts the spot's germ dying, so that the hand's germs go one by one over the time that is left.</summary>
    public void deathTouchPathogenOnCollider(Collider collider)
    {
        if (_pathogenController.pathogenForTransform(collider.Transform) is not { isDying: false, isDead: false } pathogen)
            return;

        var left = _timer.timeRemaining();
        var healthy = _pathogenController.healthyPathogenCount;
        var least = healthy == 0 ? LongestDeath : Math.Clamp(left / healthy, ShortestDeath, LongestDeath);
        var seconds = (Rng.Range(0f, left - least) + least) * pathogen.health;
        pathogen.dieOverDuration(MathF.Max(0f, MathF.Min(left - DeathLead, seconds)));
    }

    protected override void OnEnabled()
    {
        HandWashingTimer.TimerPaused += TimerPaused;
        HandWashingTimer.TimerResumed += TimerResumed;
        HandWashingTimer.TimerCompleted += TimerCompleted;
        PaperTowelController.PaperTowelClearedSomething += Wiped;
        HandWashingPathogenActionItem.PathogenDeactivated += PathogenDied;
        QVActionPanelItem.ActionItemMoved += ItemMoved;
        QVActionPanelItem.ActionItemMoveEnded += ItemLetGo;
    }

    protected override void OnDisabled()
    {
        HandWashingTimer.TimerPaused -= TimerPaused;
        HandWashingTimer.TimerResumed -= TimerResumed;
        HandWashingTimer.TimerCompleted -= TimerCompleted;
        PaperTowelController.PaperTowelClearedSomething -= Wiped;
        HandWashingPathogenActionItem.PathogenDeactivated -= PathogenDied;
        QVActionPanelItem.ActionItemMoved -= ItemMoved;
        QVActionPanelItem.ActionItemMoveEnded -= ItemLetGo;
    }

    protected override void OnFrame()
    {
        // The last drop may go by a towel, by the tap or by drying in the air, and the finger may be lifted by then.
        updateCleanStateChange();
        if (_rubbingWith is not null && !_rubbingWith.Exists())
            ItemLetGo(_rubbingWith);
        if (!isScrubbing && !_stopwatchLeaving && _timer.isShowing && !stopwatchWaits)
            HideStopwatch();
        else if (!_timer.isShowing && timerShouldRun && _cleanState != CleanState.ScrubbedClean)
            OfferStopwatch();
        if (_collectedSanitizer > 0f)
            _collectedSanitizer -= _kSanitizerDegradeRate * Clock.Delta;
        Decay(ref _waterFx, _waterScrubAudioVar);
        Decay(ref _soapFx, _soapScrubAudioVar);
        Decay(ref _sanitizerFx, _sanitizerScrubAudioVar);
    }

    static void Decay(ref float level, QVSerializedAudioVariable sound)
    {
        if (level <= 0f)
            return;
        level -= _kFxDegradeRate * Clock.Delta;
        sound.setValue(level > 0f ? 1f : 0f);
    }

    static void Splash(ParticleEffect splash, Vector2 finger)
    {
        splash.Transform.Position = finger.WithZ(splash.Transform.Position.Z);
        splash.Play();
    }

    void RubWater(Collider spot, Vector2 finger)
    {
        if (_waterFaucetController.particleForCollider2D(spot) is null)
            return;
        _waterFx = 1f;
        Splash(_waterSplashParticles, finger);
    }

    void RubSoap(Collider spot)
    {
        if (!hasWaterAndSoap)
            return;

        if (probabilityPlaceParticle(spot, 0.5f) is not null)
        {
            _soapBottleController.removeParticleOnCollider2D(spot, 0.25f);
            _waterFaucetController.removeParticleOnCollider2D(spot, 0.25f);
        }

        deathTouchPathogenOnCollider(spot);
        _soapFx = 1f;
    }

    void RubSanitizer(Collider spot, Vector2 finger)
    {
        if (_sanitizerController.particleForCollider2D(spot) is not null)
            _collectedSanitizer += 1f;
        else if (_collectedSanitizer > 0f && _sanitizerController.probabilityPlaceParticle(spot, 1f) is not null)
            _collectedSanitizer -= _kSanitizerSpreadRate;
        else
            return;

        Splash(_sanitizerSplashParticles, finger);
        deathTouchPathogenOnCollider(spot);
        _sanitizerFx = 1f;
    }

    // Soap with water, or sanitizer, is on the hand: the stopwatch comes up at nought, to show that it now wants rubbing.
    void OfferStopwatch()
    {
        _stopwatchLeaving = false;
        _timer.reset();
        _timer.show();
    }

    void HideStopwatch()
    {
        _stopwatchLeaving = true;
        _timer.hide(TimerLingerSeconds);
    }

    void lazyStartTimer()
    {
        if (!timerShouldRun)
            return;

        _stopwatchLeaving = false;

        if (!_timer.isShowing)
        {
            _timer.reset();
            _timer.show();
        }

        _timer.start();
    }

    void updateCleanStateChange()
    {
        if (_cleanState != CleanState.ScrubbedClean || !handIsClean)
            return;
        _pathogenController.throwOffDeadPathogens();
        _emotionDisplay.happy();
        _cleanSparkles.Owner.SetActive(true);
        _cleanState = CleanState.None;
    }

    // A hand rubbed for the whole time is lathered all over: soap that the finger missed turns to foam too, which rinses off.
    void LatherAllSoap()
    {
        if (!hasWaterAndSoap)
            return;
        foreach (var spot in _soapBottleController.occupiedColliders())
        {
            if (probabilityPlaceParticle(spot, 1f) is not null || particleForCollider2D(spot) is not null)
                _soapBottleController.removeParticleOnCollider2D(spot, 0.25f);
        }
    }

    void TimerPaused(HandWashingTimer timer) => _pathogenController.pauseDyingPathogens();

    void TimerResumed(HandWashingTimer timer) => _pathogenController.resumeDyingPathogens();

    void TimerCompleted(HandWashingTimer timer)
    {
        LatherAllSoap();
        _pathogenController.finishOffPathogens(LastDeathSeconds);
        _cleanState = CleanState.ScrubbedClean;
        updateCleanStateChange();
    }

    void Wiped(PaperTowelController towel) => updateCleanStateChange();

    void PathogenDied(HandWashingPathogenActionItem pathogen)
    {
        if (pathogen.isDead)
            _deactivatePathogenAudioVar.pulseValue();
    }
}
