namespace Anatomo.Closeups.Digestion;

/// <summary>The ring of muscle at the stomach's outlet. A leftward swipe, a drag nearby or its own timer lets the contents out.</summary>
public sealed class SphincterFlushOnSwipe : Component, IAudioVariable
{
    const float DragReach = 3f;
    const float OutflowShade = 0.85f;

    /// <summary>Seconds that it stays open.</summary>
    public float openDuration = 1.5f;

    /// <summary>The two halves, each with its pivot at the wall.</summary>
    public Transform? topSphincter, bottomSphincter;

    /// <summary>Their y scale while open.</summary>
    public float topSphincterOpenScale = 0.6f, bottomSphincterOpenScale = 0.7f;

    public StomachLiquidLevel liquid = null!;

    /// <summary>How far each opening lowers the liquid.</summary>
    public float drainByOnSwipe = 2f;

    /// <summary>Seconds between the flushes that come by themselves.</summary>
    public float autoDrainInterval = 12f;

    /// <summary>The outflow. Its colour component takes the liquid's colour.</summary>
    public QVParticleSystem? liquidParticles;

    /// <summary>Seconds of outflow from an empty stomach, and from a full one.</summary>
    public float liquidParticlesDurationMin = 0.4f, liquidParticlesDurationMax = 1.4f;

    /// <summary>The mouth's. Each gulp puts the next flush off.</summary>
    public GulpTrigger? gulpTrigger;

    /// <summary>The share of the time already waited that is left after a gulp.</summary>
    public float gulpFlushTimerEffector = 0.5f;

    /// <summary>Push the contents out while it is open.</summary>
    public Effector? forceEffector, forceEffectorB;

    /// <summary>Closes the outlet; a trigger while open.</summary>
    public Collider? block;

    /// <summary>The length of a swipe on the screen.</summary>
    public float centimetersForSwipe = 3.175f;

    QVAudioVariableInfo? _flush;
    QVParticleSystemComponentColor? _outflowColor;
    Tween? _animation;
    float _flushTimer, _openTimer;
    float _rightmostTouch;

    public bool isOpen { get; private set; }

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable("Stomach Flush", ref _flush);

    public void open()
    {
        Squeeze(topSphincterOpenScale, bottomSphincterOpenScale, 0.1f);
        SetOpen(true);
        if (liquidParticles is not null)
            StartOutflow(liquidParticles);
        liquid.targetLevel -= drainByOnSwipe;
    }

    public void close()
    {
        Squeeze(1f, 1f, 0.2f);
        SetOpen(false);
    }

    protected override void OnCreated() => _outflowColor = liquidParticles?.Get<QVParticleSystemComponentColor>();

    protected override void OnEnabled()
    {
        UserDragItemGlobalEvent.UserOnPanGlobal += Dragged;
        gulpTrigger?.GulpTriggered += Gulped;
    }

    protected override void OnDisabled()
    {
        UserDragItemGlobalEvent.UserOnPanGlobal -= Dragged;
        gulpTrigger?.GulpTriggered -= Gulped;
    }

    protected override void OnFrame()
    {
        if (isOpen && (_openTimer += Clock.Delta) >= openDuration)
            close();

        if (_flushTimer < autoDrainInterval)
        {
            _flushTimer += Clock.Delta;
            return;
        }

        open();
        _flushTimer = 0f;
        SFX.pulseValue(_flush);
    }

    void OnPanStart(PanGesture pan) => _rightmostTouch = pan.ScreenPosition.X;

    void OnPan(PanGesture pan)
    {
        var touch = pan.ScreenPosition.X;
        _rightmostTouch = MathF.Max(_rightmostTouch, touch);
        if ((_rightmostTouch - touch) / QVCameraLayer2D.DotsPerCentimeter <= centimetersForSwipe)
            return;
        _rightmostTouch = touch;
        open();
    }

    void Dragged(SceneObject item)
    {
        if (Vector2.DistanceSquared(item.Transform.Position.XY(), Transform.Position.XY()) < DragReach * DragReach)
            open();
    }

    void Gulped(GulpTrigger trigger) => _flushTimer *= gulpFlushTimerEffector;

    void SetOpen(bool open)
    {
        forceEffector?.Enabled = open;
        forceEffectorB?.Enabled = open;
        block?.IsTrigger = open;
        isOpen = open;
        _openTimer = 0f;
    }

    void StartOutflow(QVParticleSystem outflow)
    {
        foreach (ref var key in (_outflowColor?.colorOverLifetime.ColorKeys).AsSpan())
            key.Color = liquid.color * OutflowShade;
        outflow.duration = Scalar.Lerp(liquidParticlesDurationMin, liquidParticlesDurationMax, liquid.targetLevelNormalized);
        outflow.startSystem();
    }

    void Squeeze(float top, float bottom, float seconds)
    {
        _animation?.Kill();
        if (topSphincter is not null && bottomSphincter is not null)
            _animation = Tweens.Sequence().Then(topSphincter.TweenScaleY(top, seconds)).With(bottomSphincter.TweenScaleY(bottom, seconds));
    }
}
