namespace Anatomo.Body.Wounds;

/// <summary>
/// Lets a dropped germ into an open wound, where it starts an infection, or bounces it off the skin.
/// The particle system on this object holds the infections.
/// </summary>
public sealed class PathogenController : Component, IAudioVariable
{
    const float LandSeconds = 0.5f;
    const float FallSeconds = 0.85f;
    const float SmileAboveTimeScale = 1.1f;

    /// <summary>The body's camera.</summary>
    public Camera mainCamera = null!;

    public LayerMask woundLayer, lymphNodesLayer;

    /// <summary>Smiles when the child has helped to end an infection.</summary>
    public EmotionDisplay? emotionDisplay;

    /// <summary>How far from a wound a germ still finds it, in world units.</summary>
    public float dropRadius = 2f;

    /// <summary>Takes the dropped germs. It must stand at the world's origin.</summary>
    public Transform parentWhenDropped = null!;

    [QVLayer]
    public int layerWhenDropped;

    public ImmuneNodesController nodesController = null!;

    /// <summary>The scale of a swollen node.</summary>
    public float swellNodesTo = 1.6f;

    /// <summary>Nodes this near an infected wound swell, in world units.</summary>
    public float infectiousRadius = 1.5f;

    public EmotionBin illnessBin = null!;

    /// <summary>The illness that one infection adds in a second.</summary>
    public float illnessIncrementPerInfection = 0.1f;

    /// <summary>More infections than this make the body no sicker.</summary>
    public float maxSimultaneousIllnesses = 2.2f;

    const float SettleSeconds = 0.5f;

    readonly Collider[] _overlapResults = new Collider[35];
    readonly HashSet<Collider> _swollen = [];
    bool _isSick;
    QVParticleSystem _infectionParticles = null!;
    QVAudioVariableInfo? _pathogenGrab, _pathogenEnters, _pathogenBounces, _pathogenDrop;

    public bool isSick => _isSick;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("☢ Pathogen Grab", ref _pathogenGrab, 0f);
        master.registerAudioVariable("☢ Pathogen Enters", ref _pathogenEnters, 0f);
        master.registerAudioVariable("☢ Pathogen Bounces", ref _pathogenBounces, 0f);
        master.registerAudioVariable("Immune Pathogen Drop", ref _pathogenDrop, 0f);
    }

    /// <summary>False, with nothing changed, unless the collider is an open wound's.</summary>
    public bool processHit(PathogenActionItem pathogen, Collider hit, Vector2 worldPos)
    {
        if (hit.Get<Wound>() is not { canReceivePathogens: true } wound)
            return false;

        _isSick = true;
        SFX.pulseValue(_pathogenEnters);
        var site = wound.Transform.Position with { Z = 0f };
        var germ = Place(pathogen, worldPos);
        germ.TweenLocalPosition(site, LandSeconds).Eased(Ease.InOutSine);
        germ.TweenAngle(wound.landingAngle, LandSeconds);
        germ.TweenScale(0f, LandSeconds).Eased(Ease.InOutSine).OnComplete(() => pathogen.Owner.Destroy());
        if (_infectionParticles.Emit() is { } infection)
        {
            infection.Transform.Position = site;
            TakeColor(infection, pathogen);
            SwellNodesAround(site.XY());
        }
        return true;
    }

    public void pathogenBounceOffAndDie(PathogenActionItem pathogen, Vector2 worldPos)
    {
        var germ = Place(pathogen, worldPos);
        var landing = worldPos + new Vector2(Rng.Value < 0.5f ? 8f : -8f, -15f);
        germ.TweenLocalPosition(new Vector3(worldPos.X, worldPos.Y - 0.5f, 0f), LandSeconds).Eased(Ease.InOutSine);
        germ.TweenAngleBy(Rng.Range(45f, 360f), LandSeconds);
        germ.TweenScale(1f, LandSeconds).Eased(Ease.InOutSine).OnComplete(Bounce);

        void Bounce()
        {
            SFX.pulseValue(_pathogenBounces);
            germ.TweenJump(landing.WithZ(), height: 10f, FallSeconds).Eased(Ease.Linear);
            germ.TweenScale(0f, FallSeconds).Eased(Ease.InSine).OnComplete(() => pathogen.Owner.Destroy());
        }
    }

    protected override void OnCreated() => _infectionParticles = Get<QVParticleSystem>()!;

    protected override void OnEnabled()
    {
        PathogenActionItem.PathogenGrabbed += OnGrabbed;
        PathogenActionItem.PathogenDropped += OnDropped;
    }

    protected override void OnPhysicsStep()
    {
        var infections = _infectionParticles.liveParticles.Count;
        if (infections > 0)
        {
            illnessBin.bin.addValue(Clock.Delta * illnessIncrementPerInfection * MathF.Min(infections, maxSimultaneousIllnesses));
        }
        else if (_isSick)
        {
            _isSick = false;
            SettleNodes();
            if (nodesController.timeScale > SmileAboveTimeScale)
                emotionDisplay?.slightyHappy();
        }
    }

    protected override void OnDisabled()
    {
        PathogenActionItem.PathogenGrabbed -= OnGrabbed;
        PathogenActionItem.PathogenDropped -= OnDropped;
    }

    static void TakeColor(SceneObject infection, PathogenActionItem pathogen)
    {
        if (pathogen.Get<RandomColorFromSet>() is not { } set || infection.Get<VertexColorPaint>() is not { } painter)
            return;

        if (painter.colors is null)
            painter.saveMeshToColors();
        Color32 color = set.color();
        foreach (ref var vertex in painter.colors.AsSpan())
            vertex = color with { A = vertex.A };
    }

    void OnGrabbed(PathogenActionItem pathogen) => SFX.pulseValue(_pathogenGrab);

    void OnDropped(PathogenActionItem pathogen)
    {
        var point = pathogen.pointOfInterestWorldCamera(mainCamera);
        var hit = PhysicsWorld.OverlapCircle(point, dropRadius, woundLayer);
        SFX.pulseValue(_pathogenDrop);
        if (hit is null || !processHit(pathogen, hit, point))
            pathogenBounceOffAndDie(pathogen, point);
    }

    Transform Place(PathogenActionItem pathogen, Vector2 worldPos)
    {
        pathogen.MoveInto(parentWhenDropped, mainCamera, layerWhenDropped);
        pathogen.Transform.Position = worldPos.WithZ();
        return pathogen.Transform;
    }

    void SwellNodesAround(Vector2 site)
    {
        var variance = _infectionParticles.lifetimeVariance;
        var count = PhysicsWorld.OverlapCircle(site, infectiousRadius, lymphNodesLayer, _overlapResults);
        foreach (var node in _overlapResults.AsSpan(0, count))
        {
            Tweens.Kill(node);
            Tweens.Sequence()
                .Wait(0.25f)
                .Then(node.Transform.TweenScale(swellNodesTo, 1f))
                .Wait(MathF.Max(_infectionParticles.lifetime - 1.75f - variance, 0f))
                .Then(node.Transform.TweenScale(1f, MathF.Max(variance, 0.5f)))
                .OwnedBy(node);
            _swollen.Add(node);
        }
    }

    // A sped-up immune system ends an infection sooner than the swelling's own timing, and a body that is well
    // again has no swollen nodes.
    void SettleNodes()
    {
        foreach (var node in _swollen)
        {
            if (node.IsDestroyed)
                continue;
            Tweens.Kill(node);
            node.Transform.TweenScale(1f, SettleSeconds).Eased(Ease.InOutSine).OwnedBy(node);
        }
        _swollen.Clear();
    }
}
