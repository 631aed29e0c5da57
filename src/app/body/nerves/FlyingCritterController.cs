namespace Anatomo.Body.Nerves;

/// <summary>Lands a released insect on the body, lets it bite, and sends it off to the right.</summary>
public sealed class FlyingCritterController : Component
{
    const float FlickGain = 1.1f;
    const float ShrinkSeconds = 1f;
    const float LeaveSeconds = 3f;
    const float HiveReach = 0.5f;
    const float TopMargin = 0.1f;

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
        var landing = Rng.Pick(landingPoints);
        Tweens.Sequence()
            .Then(critter.toss(start, landing, OverTheBody(start, landing, velocity)))
            .Call(() => FaceTheMiddle(critter))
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

    /// <summary>
    /// A hard flick would swing the insect off the stage, or behind the buttons at its side: its swing keeps over the body,
    /// between the outermost landing points and below the top of the view.
    /// </summary>
    Vector2 OverTheBody(Vector2 start, Vector2 landing, Vector2 velocity)
    {
        var swing = Vector2.Lerp(start, landing, 0.5f) + velocity * FlyingCritterActionItem.kVelocityTossFactor;
        var (left, right) = (landingPoints.Min(point => point.X), landingPoints.Max(point => point.X));
        var top = mainCamera.ViewportToWorld(new Vector3(0.5f, 1f - TopMargin, 0f)).Y;
        var kept = new Vector2(Scalar.Clamp(swing.X, left, right), MathF.Min(swing.Y, top));
        return velocity + (kept - swing) / FlyingCritterActionItem.kVelocityTossFactor;
    }

    /// <summary>
    /// The point that lands is the tip of a sting or a mouth, and the insect's body lies to one side of it: facing outwards on
    /// an arm, it would hang off the body, and in a narrow window behind the buttons at the side. It turns as it lands, so
    /// that its body lies towards the body's middle.
    /// </summary>
    void FaceTheMiddle(FlyingCritterActionItem critter)
    {
        if (critter.Get<FlipBasedOnPositionChange>() is not { } flip || critter.GetAllInChildren<Renderer>() is not [var first, .. var rest])
            return;

        var drawn = rest.Aggregate(first.Bounds, (all, renderer) => all.Including(renderer.Bounds)).Center.X;
        var middle = (landingPoints.Min(point => point.X) + landingPoints.Max(point => point.X)) / 2f;
        var point = critter.Transform.Position.X;
        if ((drawn - point) * (middle - point) < 0f)
            flip.face(right: !flip.facingRight);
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
