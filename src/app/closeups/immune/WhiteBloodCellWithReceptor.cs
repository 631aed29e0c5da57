namespace Anatomo.Closeups.Immune;

/// <summary>A pooled lymphocyte. It goes for the bacteria whose marker fits its receptor, and hurts the one it holds.</summary>
public sealed class WhiteBloodCellWithReceptor : Component
{
    /// <summary>The receptor's distance from the centre, in the cell's own units: scale the cell to suit its scene.</summary>
    const float approCellRadius = 1.75f;

    const float wifiOnDuration = 4f;
    const float SignalLeadIn = 2f;
    const string KLymphNodeCenterRegionTag = BacteriaWithMarker.KLymphNodeCenterRegionTag;

    /// <summary>A kind given here holds for the cell's first life; later ones are drawn at random.</summary>
    [SceneData]
    NucleusType _nucleusType = NucleusType.Randomize;

    /// <summary>Likewise the shape.</summary>
    [SceneData]
    ReceptorType _receptorType = ReceptorType.Randomize;

    /// <summary>The nuclei, of which one is shown.</summary>
    public SceneObject? helperVisual, killerVisual, antibodyVisual;

    /// <summary>Each kind's damage at a bump. Half of it is dealt in every frame of holding.</summary>
    public float helperDamage, killerDamage = 0.03f, antibodyDamage = 0.03f;

    /// <summary>The receptors, of which one is shown. They point along x.</summary>
    public SceneObject? triangle, square, circle;

    /// <summary>The inner and outer arc of a helper's signal, with the triggers "On" and "Off".</summary>
    public Animator? wifiAnim0, wifiAnim1;

    /// <summary>Holds the receptors.</summary>
    public Transform receptorContainer = null!;

    /// <summary>A leaving cell is pulled with <see cref="forceOnAutonomousBodyOnLeave"/>.</summary>
    public bool changeSpeedOnLeave;

    public float forceOnAutonomousBodyOnLeave = 4f;

    /// <summary>The layer of a leaving cell. Give one that does not meet itself, or a crowd jams in the exit.</summary>
    [QVLayer]
    public int layerOnLeave = -1;

    int _origLayer;
    float _origForceMin, _origForceMax;
    (bool Announces, bool Attaches) _origSeeking;
    (float Interval, float Variance) _origStay;
    AutonomousBodyLeave? _leaveControl;
    AutonomousBodyApplyDamageOnCollision? _damager;
    ScaleBackAndForth? _pulse;
    QVLabelDefinition? _label;
    AudioSource? _wifiAudioSource;
    Tween? _wifiSeq, _seqSpeedUp;
    bool _isPulsing;

    public delegate void WhiteBloodCellWithReceptorEvent(WhiteBloodCellWithReceptor cell);

    /// <summary>The cell is somewhere new and wants the nearest channel.</summary>
    public static event WhiteBloodCellWithReceptorEvent? WhiteBloodCellWithReceptorMoved;

    public enum ReceptorType
    {
        Triangle,
        Circle,
        Square,
        Randomize,
    }

    public enum NucleusType
    {
        Helper,
        Killer,
        Antibody,
        Randomize,
    }

    public NucleusType nucleusType
    {
        get => _nucleusType;
        set
        {
            _nucleusType = value;
            helperVisual?.SetActive(value == NucleusType.Helper);
            killerVisual?.SetActive(value == NucleusType.Killer);
            antibodyVisual?.SetActive(value == NucleusType.Antibody);
            if (value == NucleusType.Randomize)
                return;

            var (damage, key) = value switch
            {
                NucleusType.Helper => (helperDamage, "Helper T-cells"),
                NucleusType.Killer => (killerDamage, "Killer T-cells"),
                _ => (antibodyDamage, "B-cells"),
            };
            _damager?.damagePowerOnCollisionEnter = damage;
            _damager?.damagePowerOnCollisionStay = damage * 0.5f;
            _label?.labelKey = key;
        }
    }

    public ReceptorType receptorType
    {
        get => _receptorType;
        set
        {
            _receptorType = value;
            value.Show(triangle, circle, square);
            if (value.Tag() is { } tag)
                _seekerAgent?.targetTag = tag;

            var angle = Rng.Range(0, 360);
            var place = QVMath.vectorForAngle(angle) * approCellRadius;
            receptorContainer.LocalPosition = place.WithZ();
            receptorContainer.LocalAngle = angle;
            _autonomousBody?.applyForceAt = place;
        }
    }

    AutonomousBodySeekTarget? _seekerAgent => field ??= GetInChildren<AutonomousBodySeekTarget>(includeInactive: true);

    AutonomousBody? _autonomousBody => field ??= GetInChildren<AutonomousBody>(includeInactive: true);

    public void emitWifiSignal()
    {
        _wifiSeq?.Kill();
        _wifiAudioSource?.Play();
        wifiAnim0?.SetTrigger("On");
        wifiAnim1?.SetTrigger("On");
        _wifiSeq = Tweens.After(SignalLeadIn + wifiOnDuration, HideArcs).OwnedBy(this);
    }

    public void turnOffWifiSignal()
    {
        _wifiSeq?.Kill();
        _wifiAudioSource?.Stop();
        HideArcs();
    }

    public void speedUpForDuration(float speedMultiplier, float duration)
    {
        _seqSpeedUp?.Kill();
        SetSpeed(speedMultiplier);
        _seqSpeedUp = Tweens.After(duration, () => SetSpeed(1f)).OwnedBy(this);
    }

    public void findClosestVisitPath() => WhiteBloodCellWithReceptorMoved?.Invoke(this);

    public void startPulsing()
    {
        _isPulsing = true;
        _pulse?.animate();
    }

    public void stopPulsing()
    {
        if (_isPulsing)
            _pulse?.stopAnimate();
        _isPulsing = false;
    }

    /// <summary>Makes this cell, for this life, a copy of a killer that neither holds on nor divides again.</summary>
    public void BecomeCloneOf(WhiteBloodCellWithReceptor killer)
    {
        receptorType = killer.receptorType;
        nucleusType = killer.nucleusType;
        SetHabits(seeking: (false, false), stay: (5f, 0f));
    }

    protected override void OnCreated()
    {
        _damager = Get<AutonomousBodyApplyDamageOnCollision>();
        _pulse = GetInChildren<ScaleBackAndForth>(includeInactive: true);
        _label = Get<QVLabelDefinition>();
        _wifiAudioSource = Get<AudioSource>();
        _leaveControl = Get<AutonomousBodyLeave>();
        _leaveControl?.AutonomousBodyIsLeaving += Leaving;

        _origLayer = Owner.Layer;
        if (_autonomousBody is { } body)
            (_origForceMin, _origForceMax) = (body.forceMin, body.forceMax);
        if (_seekerAgent is { } seeker)
            _origSeeking = (seeker.fireEventOnArriveAtTarget, seeker.attachToTargetWhenArrived);
        if (_leaveControl is { } leave)
            _origStay = (leave.tryLeaveAfterInterval, leave.intervalVariance);
    }

    protected override void OnEnabled()
    {
        nucleusType = _nucleusType == NucleusType.Randomize ? (NucleusType)Rng.Range(0, (int)NucleusType.Randomize) : _nucleusType;
        receptorType = _receptorType == ReceptorType.Randomize ? ReceptorShapes.Any() : _receptorType;
        _label?.Enabled = true;
        AutonomousBodyHealth.AutonomousBodyDiedGlobal += LeaveIfTarget;
        AutonomousBodySeekTarget.AutonomousBodyArrivedAtTargetGlobal += Arrived;
    }

    protected override void OnDisabled()
    {
        AutonomousBodyHealth.AutonomousBodyDiedGlobal -= LeaveIfTarget;
        AutonomousBodySeekTarget.AutonomousBodyArrivedAtTargetGlobal -= Arrived;
        _nucleusType = NucleusType.Randomize;
        _receptorType = ReceptorType.Randomize;
        _label?.Enabled = false;
        turnOffWifiSignal();

        // The pool hands this object out again as a new cell.
        Rejoin();
        stopPulsing();
        _seqSpeedUp?.Kill();
        SetSpeed(1f);
        SetHabits(_origSeeking, _origStay);
        _seekerAgent?.ForgetTarget();
    }

    protected override void OnDestroyed() => _leaveControl?.AutonomousBodyIsLeaving -= Leaving;

    protected override void OnFrame()
    {
        // A holder that went on steering would push its catch across the node.
        var held = _seekerAgent?.seizedTarget;
        _autonomousBody?.Enabled = held is null;
        if (_damager is not null)
            held?.Get<AutonomousBodyHealth>()?.applyDamage(_damager.damagePowerOnCollisionStay);
    }

    void SetSpeed(float multiplier)
    {
        _autonomousBody?.forceMin = _origForceMin * multiplier;
        _autonomousBody?.forceMax = _origForceMax * multiplier;
    }

    void SetHabits((bool Announces, bool Attaches) seeking, (float Interval, float Variance) stay)
    {
        _seekerAgent?.fireEventOnArriveAtTarget = seeking.Announces;
        _seekerAgent?.attachToTargetWhenArrived = seeking.Attaches;
        _leaveControl?.tryLeaveAfterInterval = stay.Interval;
        _leaveControl?.intervalVariance = stay.Variance;
    }

    void HideArcs()
    {
        wifiAnim0?.SetTrigger("Off");
        wifiAnim1?.SetTrigger("Off");
    }

    void Arrived(AutonomousBodySeekTarget seeker, Vector3 arrivalLocation)
    {
        if (seeker != _seekerAgent)
            return;

        // It may have run into another bacterium than the one it was after.
        seeker.lookForAndAssignTarget();
        startPulsing();
    }

    void LeaveIfTarget(AutonomousBodyHealth dead)
    {
        if (_seekerAgent?.targetToSeek?.Owner != dead.Owner)
            return;

        _leaveControl?.setToLeaveNow();
        stopPulsing();
    }

    void Leaving()
    {
        turnOffWifiSignal();
        stopPulsing();
        _seekerAgent?.ForgetTarget();
        _seekerAgent?.Enabled = false;
        if (layerOnLeave >= 0)
            Owner.Layer = layerOnLeave;
        if (changeSpeedOnLeave && _autonomousBody is { } body)
            body.forceMin = body.forceMax = forceOnAutonomousBodyOnLeave;
    }

    void Rejoin()
    {
        Owner.Layer = _origLayer;
        _seekerAgent?.Enabled = true;
    }

    // Being dragged calls off the leaving.
    void OnPanComplete()
    {
        Rejoin();
        findClosestVisitPath();
    }

    void OnTriggerEnter2D(Collider other) => ReportCenter(other);

    void OnTriggerExit2D(Collider other) => ReportCenter(other);

    void ReportCenter(Collider other)
    {
        if (other.Owner.Tag == KLymphNodeCenterRegionTag)
            findClosestVisitPath();
    }
}
