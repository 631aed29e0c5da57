using static Anatomo.Closeups.Immune.WhiteBloodCellWithReceptor;

namespace Anatomo.Closeups.Immune;

/// <summary>Gives a bacterium the shape by which white blood cells know it, and has it struggle and burst when they seize it.</summary>
public sealed class BacteriaWithMarker : Component, IAudioVariable
{
    public const string KLymphNodeCenterRegionTag = "LymphNodeCenter";

    const float HelperDamageDelay = 5f;
    const float WiggleInterval = 0.1f;
    const float MarkerGrowSeconds = 0.4f;

    /// <summary>The whole drawing, hidden at death.</summary>
    public SceneObject? allVisualContainer;

    /// <summary>Holds the three shapes, which point up.</summary>
    public Transform markersContainer = null!;

    /// <summary>The shapes, of which one is shown. A bacterium that only macrophages meet needs none.</summary>
    public SceneObject? triangle, square, circle;

    /// <summary>Played at death; the bacterium is gone a second later.</summary>
    public ParticleEffect? dealthParticles;

    /// <summary>Its layer once it is seized.</summary>
    [QVLayer]
    public int layerOnSeized;

    /// <summary>Has the bool "Wiggle".</summary>
    public Animator? wiggleAnimator;

    /// <summary>The greatest push along each axis, and the greatest twist, of one struggle.</summary>
    public float wiggleForceMax = 5f, wiggleTorqueMax = 200f;

    /// <summary>Siblings of the container where the marker may sit. Within 0.5 of the x axis it points sideways.</summary>
    public Transform[] markerPositions = [];

    AutonomousBodyTarget _autonomousBodyTarget = null!;
    AutonomousBodyHealth? _health;
    BacteriaLymphActionItem? _actionItem;
    AutonomousVisitRandomPointSet? _visitRandomPoints;
    Tween? _delayDamageApplicationSeq, _wiggleAnimation;
    QVAudioVariableInfo? _connectsToCircleReceptorAudio, _connectsToSquareReceptorAudio, _connectsToTriangleReceptorAudio, _deathAudio;
    bool _isDead;
    bool _hasTriggeredConnectionAudio;

    public delegate void BacteriaEnterNodeCenterEvent(AutonomousVisitRandomPointSet? visitor);

    /// <summary>A bacterium has entered or left the centre of the node.</summary>
    public static event BacteriaEnterNodeCenterEvent? BacteriaEnteredNodeCenter;

    public ReceptorType markerType { get; private set; }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("ConnectsToCircle", ref _connectsToCircleReceptorAudio);
        master.registerAudioVariable("ConnectsToSquare", ref _connectsToSquareReceptorAudio);
        master.registerAudioVariable("ConnectsToTriangle", ref _connectsToTriangleReceptorAudio);
        master.registerAudioVariable("bacteriaDeath", ref _deathAudio);
    }

    public void initializeMarker()
    {
        markerType.Show(triangle, circle, square);
        Owner.Tag = markerType.Tag()!;

        var place = Rng.Pick(markerPositions).LocalPosition;
        var sideways = place.X < 0f ? 90f : -90f;
        markersContainer.LocalPosition = place;
        markersContainer.LocalAngle = MathF.Abs(place.Y) > 0.5f ? 0f : sideways;
        markersContainer.LocalScale = Vector3.Zero;
        markersContainer.TweenScale(1f, MarkerGrowSeconds);
    }

    public void fireConnectionAudio()
    {
        if (_hasTriggeredConnectionAudio)
            return;

        _hasTriggeredConnectionAudio = true;
        SFX.pulseValue(markerType.Choose(_connectsToTriangleReceptorAudio, _connectsToCircleReceptorAudio, _connectsToSquareReceptorAudio));
    }

    public void wiggle(RigidBody? body)
    {
        stopWiggle();
        wiggleAnimator?.SetBool("Wiggle", true);
        if (body is not null)
            _wiggleAnimation = Tweens.Sequence().Call(() => Struggle(body)).Wait(WiggleInterval).Loop().OwnedBy(this);
    }

    public void stopWiggle()
    {
        wiggleAnimator?.SetBool("Wiggle", false);
        _wiggleAnimation?.Kill();
    }

    /// <summary>A helper only holds on and calls others, and the child gets time to watch them come.</summary>
    public bool shouldDelayDamageApplication(AutonomousBodySeekTarget seeker) =>
        seeker.Get<WhiteBloodCellWithReceptor>()?.nucleusType == NucleusType.Helper;

    protected override void OnCreated()
    {
        ReceptorType.Randomize.Show(triangle, circle, square);
        _autonomousBodyTarget = this.GetOrAddComponent<AutonomousBodyTarget>();
        _health = Get<AutonomousBodyHealth>();
        _actionItem = Get<BacteriaLymphActionItem>();
        _visitRandomPoints = Get<AutonomousVisitRandomPointSet>();
        markerType = ReceptorShapes.Any();
    }

    protected override void OnStarted() => QVAudioVariableMasterList.registerAudioVariables(this);

    protected override void OnEnabled()
    {
        _autonomousBodyTarget.AutonomousBodySeized += Seized;
        _autonomousBodyTarget.AutonomousBodyUnseized += Released;
        _autonomousBodyTarget.AutonomousBodyDestroy += Devoured;
        _health?.AutonomousBodyDied += Die;
    }

    protected override void OnDisabled()
    {
        _autonomousBodyTarget.AutonomousBodySeized -= Seized;
        _autonomousBodyTarget.AutonomousBodyUnseized -= Released;
        _autonomousBodyTarget.AutonomousBodyDestroy -= Devoured;
        _health?.AutonomousBodyDied -= Die;
        Tweens.Kill(this);
    }

    void Seized(AutonomousBodySeekTarget seeker)
    {
        fireConnectionAudio();
        StopAndStruggle();
        _delayDamageApplicationSeq?.Kill();
        if (shouldDelayDamageApplication(seeker))
            _delayDamageApplicationSeq = Tweens.After(HelperDamageDelay, AllowDamage).OwnedBy(this);
        else
            AllowDamage();
    }

    void Released(AutonomousBodySeekTarget seeker) => stopWiggle();

    void Devoured(AutonomousBodySeekTarget seeker)
    {
        StopAndStruggle();
        _health?.dieImmediately();
    }

    void AllowDamage() => _health?.canReceiveDamage = true;

    void StopAndStruggle()
    {
        Owner.SetLayerRecursively(layerOnSeized);
        var steering = Get<AutonomousBody>();
        steering?.Enabled = false;
        _visitRandomPoints?.Enabled = false;
        wiggle(steering?.body);
    }

    void Struggle(RigidBody body)
    {
        body.AddImpulse(new Vector2(Rng.Around(0f, wiggleForceMax), Rng.Around(0f, wiggleForceMax)));
        body.AddTorqueImpulse(Rng.Around(0f, wiggleTorqueMax));
    }

    void Die(AutonomousBodyHealth health)
    {
        if (_isDead)
            return;

        _isDead = true;
        _autonomousBodyTarget.isAvailableForSeeking = false;
        dealthParticles?.Play();
        allVisualContainer?.SetActive(false);
        SFX.pulseValue(_deathAudio);
        _actionItem?.fadeAndDestroyCustom();
    }

    void OnTriggerEnter2D(Collider other) => ReportCenter(other);

    void OnTriggerExit2D(Collider other) => ReportCenter(other);

    void ReportCenter(Collider other)
    {
        if (other.Owner.Tag == KLymphNodeCenterRegionTag)
            BacteriaEnteredNodeCenter?.Invoke(_visitRandomPoints);
    }
}
