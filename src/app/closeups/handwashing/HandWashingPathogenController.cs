namespace Anatomo.Closeups.HandWashing;

/// <summary>Settles dropped germs on the hand's spots, spreads them to other fingers, and throws dead ones off.</summary>
public sealed class HandWashingPathogenController : Component, IAudioVariable
{
    const int CopiesOfFirstPathogen = 4;
    const float SettleSeconds = 0.5f;
    const float SpreadSeconds = 0.6f;
    const float FallSeconds = 1f;

    /// <summary>The camera that shows the hand.</summary>
    public Camera _onCamera = null!;

    /// <summary>The layers of the spots.</summary>
    public LayerMask _dropOnLayers;

    /// <summary>How near to a spot a germ must come to rest.</summary>
    public float _dropRadius = 2f;

    /// <summary>Germs on the hand have scale 1 under this.</summary>
    public Transform _parentWhenDropped = null!;

    [QVLayer]
    public int _layerWhenDropped;

    public ImmuneSystemFaceController _faceController = null!;

    public QVSerializedAudioVariable _dropPathogenAudioVar = new();

    /// <summary>The children of an area are its spots, each with a collider.</summary>
    public Transform _thumbArea = null!, _pointerArea = null!, _middleArea = null!, _ringArea = null!, _pinkyArea = null!;

    public Transform _palmArea = null!;

    readonly Dictionary<Transform, HandWashingPathogenActionItem> _occupied = [];
    Transform[] _areas = [];

    public int healthyPathogenCount => Present.Count(pathogen => pathogen.isHealthy);

    IEnumerable<HandWashingPathogenActionItem> Present => _occupied.Values.Where(pathogen => pathogen.Owner.ActiveSelf);

    public void registerAudioVariables(QVAudioVariableMasterList master) => _dropPathogenAudioVar.register(master);

    public HandWashingPathogenActionItem? pathogenForTransform(Transform t) =>
        _occupied.GetValueOrDefault(t) is { Owner.ActiveSelf: true } pathogen ? pathogen : null;

    public void pauseDyingPathogens()
    {
        foreach (var pathogen in Present)
            pathogen.pauseDying();
    }

    public void resumeDyingPathogens()
    {
        foreach (var pathogen in Present)
            pathogen.resumeDying();
    }

    /// <summary>False if the spot is taken.</summary>
    public bool dropPathogen(HandWashingPathogenActionItem pathogen, Collider hit, Vector2 worldPos)
    {
        if (!_occupied.TryAdd(hit.Transform, pathogen))
            return false;

        _faceController.pathogenTypeMask |= ImmuneSystemFaceController.maskForPathogenObj(pathogen.Owner);
        pathogen.MoveInto(_parentWhenDropped, _onCamera, _layerWhenDropped);
        pathogen.Transform.Position = worldPos.WithZ();
        pathogen.health = 1f;
        pathogen.onCollider = hit;
        PutOutOfReach(pathogen);
        pathogen.Get<QVLabelDefinition>()?.Enabled = true;

        var germ = pathogen.Transform;
        germ.TweenPosition(hit.Transform.Position.XY().WithZ(), SettleSeconds).Eased(Ease.InOutSine);
        germ.TweenAngle(hit.Transform.Angle + Rng.Range(45f, 180f), SettleSeconds);
        germ.TweenScale(1f, SettleSeconds).Eased(Ease.InOutSine).OnComplete(() => spreadPathogen(pathogen));
        _dropPathogenAudioVar.pulseValue();
        return true;
    }

    /// <summary>The first germ on the hand reaches four other areas, and a later one up to two.</summary>
    public void spreadPathogen(HandWashingPathogenActionItem pathogen)
    {
        var ownArea = pathogen.onCollider!.Transform.Parent!;
        var spots = _occupied.Count == 1
            ? _areas.Where(area => area != ownArea).Select(unoccupiedTransformOnArea).OfType<Transform>().Take(CopiesOfFirstPathogen)
            : Enumerable.Repeat(ownArea, Rng.Range(0, 3)).Select(unoccupiedTransformExcludingArea).TakeWhile(spot => spot is not null);
        foreach (var spot in spots)
            spreadPathogen(pathogen, spot!);
    }

    public void spreadPathogen(HandWashingPathogenActionItem pathogen, Transform areaChildTransform)
    {
        var copy = pathogen.Copy(pathogen.Transform.Parent);
        copy.Owner.Name = "copy";
        Log.Info($"Spreading {pathogen.Name} to {areaChildTransform.Parent!.Name}:{areaChildTransform.Name}");

        // The copy is usually born with full health, so setting it starts no hopping.
        copy.health = 1f;
        copy.hopPeriodically();
        copy.Transform.Position = pathogen.Transform.Position;
        copy.onCollider = areaChildTransform.Get<Collider>();
        _occupied[areaChildTransform] = copy;

        var growth = copy.Get<ActionItemScaleUpOnStart>()!;
        growth.scaleTo = pathogen.Transform.LocalScale;
        JumpTo(copy.Transform, areaChildTransform.Position, delay: growth.duration / 3f);
    }

    public Transform? unoccupiedTransformOnArea(Transform area)
    {
        var start = Rng.Range(0, area.ChildCount);
        return area.Children.Skip(start).Concat(area.Children.Take(start)).FirstOrDefault(spot => !_occupied.ContainsKey(spot));
    }

    /// <summary>Tries a single other area, so it may find nothing while others have room.</summary>
    public Transform? unoccupiedTransformExcludingArea(Transform excludeArea)
    {
        var index = Rng.Range(0, _areas.Length);
        var spot = unoccupiedTransformOnArea(_areas[index] == excludeArea ? _areas[(index + 1) % _areas.Length] : _areas[index]);
        if (spot is not null)
            Log.Info($"Exclude: {excludeArea.Name}, picked: {spot.Name}");
        return spot;
    }

    /// <summary>
    /// Kills, over at most this long, every germ that is not dead or dying yet: a hand that has been scrubbed for the whole time is
    /// clean all over, also where the finger did not reach.
    /// </summary>
    public void finishOffPathogens(float seconds)
    {
        foreach (var pathogen in Present.Where(pathogen => !pathogen.isDead && !pathogen.isDying).ToList())
            pathogen.dieOverDuration(seconds * pathogen.health);
    }

    /// <summary>Throws every dead germ off the hand.</summary>
    public void throwOffDeadPathogens()
    {
        foreach (var pathogen in Present.Where(pathogen => pathogen.isDead).ToList())
            pathogenFallOffAndDestroy(pathogen);
    }

    /// <summary>Answers whether the spot held a dead germ.</summary>
    public bool ThrowOffIfDead(Collider spot)
    {
        if (pathogenForTransform(spot.Transform) is not { isDead: true } pathogen)
            return false;
        pathogenFallOffAndDestroy(pathogen);
        return true;
    }

    public void pathogenFallOffAndDestroy(HandWashingPathogenActionItem pathogen)
    {
        _occupied.Remove(pathogen.onCollider!.Transform);
        determineFaceControllerMask();

        var germ = pathogen.Transform;
        germ.TweenJump(germ.Position + new Vector3(2f * Chance.Sign(), -8f, 0f), height: 2f, FallSeconds).Eased(Ease.Linear);
        germ.TweenScale(0f, FallSeconds).Eased(Ease.Linear);
        germ.TweenAngleBy(Rng.Range(360f, 1080f) * Chance.Sign(), FallSeconds).Eased(Ease.InOutSine).OnKill(() => pathogen.Owner.Destroy());
    }

    static readonly ImmuneSystemFaceController.PathogenTypeMask[] Kinds =
    [
        ImmuneSystemFaceController.PathogenTypeMask.Type1,
        ImmuneSystemFaceController.PathogenTypeMask.Type2,
        ImmuneSystemFaceController.PathogenTypeMask.Type3,
        ImmuneSystemFaceController.PathogenTypeMask.Type4,
    ];

    /// <summary>The mirror shows each kind as the liveliest germ of that kind on the hand: grey once they are all dead.</summary>
    protected override void OnFrame()
    {
        foreach (var kind in Kinds)
        {
            // A kind that is not on the hand is hidden in the mirror, and ready to come in healthy.
            var liveliest = -1f;
            foreach (var pathogen in Present)
            {
                if (ImmuneSystemFaceController.maskForPathogenObj(pathogen.Owner) == kind)
                    liveliest = MathF.Max(liveliest, pathogen.health);
            }
            _faceController.showCarriedHealth(kind, liveliest < 0f ? 1f : liveliest);
        }
    }

    public void determineFaceControllerMask() => _faceController.pathogenTypeMask = Present.Aggregate(
        ImmuneSystemFaceController.PathogenTypeMask.None,
        (mask, pathogen) => mask | ImmuneSystemFaceController.maskForPathogenObj(pathogen.Owner));

    public void printInfo()
    {
        foreach (var (spot, pathogen) in _occupied)
        {
            Log.Info($"Pathogen here {pathogen.Owner}");
            Log.Info($"On area here {spot.Owner}");
            Log.Info("---");
        }
    }

    protected override void OnEnabled() => PathogenActionItem.PathogenDropped += Dropped;

    protected override void OnDisabled() => PathogenActionItem.PathogenDropped -= Dropped;

    protected override void OnStarted() => _areas = [_thumbArea, _pointerArea, _middleArea, _ringArea, _pinkyArea, _palmArea];

    static void PutOutOfReach(QVActionPanelItem item)
    {
        item.itemCollider?.Body?.Destroy();
        item.itemCollider?.Destroy();
        item.dragBehavior?.panGesture?.Destroy();
        item.dragBehavior?.Destroy();
        item.dragBehavior = null;
    }

    static void JumpTo(Transform germ, Vector3 spot, float delay)
    {
        var height = Vector3.Distance(germ.Position, spot) / 2f;
        germ.TweenJump(spot, height, SpreadSeconds).Eased(Ease.Linear).Delayed(delay).OnKill(() => germ.Position = spot);
        germ.TweenAngleBy(Rng.Range(180f, 360f), SpreadSeconds).Eased(Ease.InOutSine).Delayed(delay);
    }

    void Dropped(PathogenActionItem item)
    {
        var point = item.pointOfInterestWorldCamera(_onCamera);
        var hit = PhysicsWorld.OverlapCircle(point, _dropRadius, _dropOnLayers);
        if (hit is not null && item is HandWashingPathogenActionItem pathogen && dropPathogen(pathogen, hit, point))
            return;

        item.moveActionItemToOrigin(QVActionPanelItem.defaultAnimationDuration);
        item.fadeAndDestroy(QVActionPanelItem.defaultAnimationDuration);
    }
}
