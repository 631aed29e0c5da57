namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>The colon's exit. It opens for a moment at a tap, when something is dragged near, or when much has waited long.</summary>
public sealed class AnusGate : Component, IAudioVariable
{
    /// <summary>The squared distance within which a dragged item opens the gate.</summary>
    const float radiusSqr = 12f;

    /// <summary>How much faster the open time runs with nothing to push out.</summary>
    const float EmptySpeedUp = 4f;

    static readonly int OpenHash = Animator.Hash("Open");

    /// <summary>Seconds that it stays open.</summary>
    public float openDuration = 1.5f;

    /// <summary>The trigger of the <see cref="PoopExitBehavior"/>, which is on only while the gate is open.</summary>
    public BoxCollider scaleDownTriggerArea = null!;

    /// <summary>Seconds for which enough blobs must have waited before it opens by itself.</summary>
    public float autoFlushInterval = 25f;

    /// <summary>How many blobs are enough.</summary>
    public int autoFlushRquiredPoopCount = 8;

    /// <summary>Receives the bool "Open".</summary>
    public Animator? _animator;

    public ConstipationDetector _constipationDetector = null!;

    /// <summary>Relaxes the end of the colon as the gate opens.</summary>
    public TriggerIntestineMovement? intestineMove;

    float _timer;
    bool _isOpen;
    float _autoFlushTimer;
    QVAudioVariableInfo? _toiletFlushAudio;

    public bool isOpen => _isOpen;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("ToiletFlush", ref _toiletFlushAudio);

    /// <summary>Opening an open gate starts its time again.</summary>
    public void setGateOpenClose(bool toOpen)
    {
        _animator?.SetBool(OpenHash, toOpen);
        _constipationDetector.effectorEnabled = toOpen;
        scaleDownTriggerArea.Enabled = toOpen;
        _isOpen = toOpen;
        if (!toOpen)
            return;

        _timer = 0f;
        intestineMove?.triggerAnusMovement();
        SFX.pulseValue(_toiletFlushAudio);
    }

    protected override void OnCreated() => _autoFlushTimer = autoFlushInterval;

    protected override void OnEnabled() => UserDragItemGlobalEvent.UserOnPanGlobal += OnItemDragged;

    protected override void OnDisabled() => UserDragItemGlobalEvent.UserOnPanGlobal -= OnItemDragged;

    protected override void OnFrame()
    {
        if (_isOpen)
            CountOpenTime();
        CountWaitingTime();
    }

    void OnTap() => setGateOpenClose(!_isOpen);

    void OnItemDragged(SceneObject item)
    {
        if (Vector2.DistanceSquared(item.Transform.Position.XY(), Transform.Position.XY()) < radiusSqr)
            setGateOpenClose(true);
    }

    void CountOpenTime()
    {
        _timer += Clock.Delta * (_constipationDetector.hasPoop ? 1f : EmptySpeedUp);
        if (_timer >= openDuration)
            setGateOpenClose(false);
    }

    void CountWaitingTime()
    {
        if (_autoFlushTimer <= 0f)
        {
            setGateOpenClose(true);
            _autoFlushTimer = autoFlushInterval;
        }
        else if (_constipationDetector.poopCount >= autoFlushRquiredPoopCount)
        {
            _autoFlushTimer -= Clock.Delta;
        }
    }
}
