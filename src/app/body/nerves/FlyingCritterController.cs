namespace Anatomo.Body.Nerves;

/// <summary>Lands a released insect on the body, lets it bite, and sends it off to the right.</summary>
public sealed class FlyingCritterController : Component
{
    const float FlickGain = 1.1f;
    const float ShrinkSeconds = 1f;
    const float LeaveSeconds = 3f;
    const float HiveReach = 0.5f;

    /// <summary>The body's camera.</summary>
    public Camera mainCamera = null!;

    /// <summary>The layer of a released insect.</summary>
    [QVLayer]
    public int defaultLayer;

    /// <summary>Each answers a bite while it is enabled.</summary>
    public NerveTouchController? nerveTouchController;

    public PoisonIvyController? poisonIvyController;

    public EmotionBin? painBin, itchyBin;

    /// <summary>One entry for each tag of insect.</summary>
    public List<CritterOptions> critterOptions = [];

    /// <summary>In the world; at least one.</summary>
    public List<Vector2> landingPoints = [];

    Dictionary<string, CritterOptions> _critterOptions = [];

    public CritterOptions? optionsForTag(string tag) => _critterOptions.GetValueOrDefault(tag);

    protected override void OnCreated() => _critterOptions = critterOptions.ToDictionary(options => options.critterTag);

    protected override void OnEnabled()
    {
        FlyingCritterActionItem.FlyingCritterMoveEnded += OnReleased;
        FlyingCritterActionItem.FlyingCritterBite += OnBite;
    }

    protected override void OnDisabled()
    {
        FlyingCritterActionItem.FlyingCritterMoveEnded -= OnReleased;
        FlyingCritterActionItem.FlyingCritterBite -= OnBite;
    }

    void OnReleased(FlyingCritterActionItem critter, TouchTransformBehavior touchBehavior)
    {
        if (optionsForTag(critter.Owner.Tag) is not { } options)
        {
            Log.Error("No options found for flying critter, doing nothing", critter.Owner);
            return;
        }

        var ratio = mainCamera.OrthographicSize / (critter.onCamera ?? mainCamera).OrthographicSize;
        var start = critter.positionOnWorldCamera(mainCamera);
        var velocity = touchBehavior.deltaToGo.XY() * FlickGain * ratio * ratio;
        touchBehavior.deltaToGo = Vector3.Zero;

        // Caught again, it would leave a copy of itself in the world.
        touchBehavior.panGesture?.Enabled = false;
        SetFree(critter, start, ratio);

        var away = mainCamera.ViewportToWorld(new Vector3(2f, 0.5f, 0f)) with { Z = 0f };
        Tweens.Sequence()
            .Then(critter.toss(start, Rng.Pick(landingPoints), velocity))
            .Then(critter.bite(options.numberOfBites, options.durationPerBite))
            .Call(() => TakeOff(critter))
            .Then(critter.Transform.TweenPosition(away, LeaveSeconds).Eased(Ease.InSine))
            .Call(() => critter.Owner.Destroy())
            .OwnedBy(critter);
    }

    void SetFree(FlyingCritterActionItem critter, Vector2 start, float ratio)
    {
        critter.Owner.SetLayerRecursively(defaultLayer);
        critter.Transform.Position = start.WithZ();
        critter.Transform.LocalScale *= ratio;
        critter.Transform.TweenScale(1f, ShrinkSeconds).OwnedBy(critter);
        if (critter.Get<FlipBasedOnPositionChange>() is { } flip)
        {
            flip.updatePreviousPosition();
            flip.onlyFlipWhenPanning = false;
        }
    }

    void TakeOff(FlyingCritterActionItem critter)
    {
        painBin?.bin.addValue(critter.painOnBite);
        itchyBin?.bin.addValue(critter.itchinessOnBite);
        critter.actionSetBool(true);
    }

    void OnBite(FlyingCritterActionItem critter)
    {
        var point = critter.pointOfInterestWorld;
        if (nerveTouchController is { IsRunning: true } nerves)
            nerves.fireOffClosestNerve(point, nerves.touchRadiusInCentimeters);
        if (poisonIvyController is { IsRunning: true } ivy)
            ivy.addRashAt(point, HiveReach, precise: true);
    }

    public sealed class CritterOptions
    {
        public string critterTag = "";
        public int numberOfBites = 2;

        /// <summary>In seconds.</summary>
        public float durationPerBite = 0.3f;
    }
}
