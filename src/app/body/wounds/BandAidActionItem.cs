namespace Anatomo.Body.Wounds;

/// <summary>A bandaid. Once it sticks, a tap peels it off.</summary>
public sealed class BandAidActionItem : QVActionPanelItem
{
    const float HealingBoost = 1.25f;
    const float PeelSeconds = 0.6f;
    const float FallSeconds = 1.8f;
    const float HopSeconds = 0.18f;
    const float FadeSeconds = 0.27f;

    /// <summary>How far, in units, a peeled bandaid's middle stays inside the side of the view.</summary>
    const float InViewMargin = 1.2f;

    /// <summary>The part that gets a layer of its own when the bandaid is placed.</summary>
    public SceneObject? bandaidOutline;

    Wound? _wound;
    Animator? _animator;
    int _placeHash;
    bool _placed;

    public delegate void BandAidActionItemEvent(BandAidActionItem bandaid);

    public static event BandAidActionItemEvent? BandAidDropped;
    public static event BandAidActionItemEvent? BandAidPlacedGrabbed;
    public static event BandAidActionItemEvent? BandAidPlacedOn;
    public static event BandAidActionItemEvent? BandAidPeeledOff;

    /// <summary>The wound that it covers, which heals faster and keeps germs out.</summary>
    public Wound? wound
    {
        get => _wound;
        set
        {
            if (value == _wound)
                return;

            _wound?.additionalTimescale = 0f;
            _wound = value;
            _wound?.additionalTimescale = HealingBoost;
        }
    }

    public void placeOn()
    {
        SetPlaced(true);
        BandAidPlacedOn?.Invoke(this);
    }

    public void peelOff()
    {
        SetPlaced(false);
        wound = null;

        var side = Scalar.Wrap(Transform.LocalAngle, 360f) is < 90f or > 270f ? 1f : -1f;
        var slide = Transform.TweenLocalPositionBy(Vector3.UnitX * KeptInView(side * Rng.Range(20f, 45f)), FallSeconds);
        slide.Eased(Ease.Linear).Delayed(PeelSeconds).OwnedBy(this);
        Transform.TweenAngle(side * Rng.Range(250f, 1000f), FallSeconds).Eased(Ease.Linear).Delayed(PeelSeconds).OwnedBy(this);
        Tweens.Sequence()
            .Wait(PeelSeconds)
            .Then(Transform.TweenPositionBy(Vector3.UnitY * Rng.Range(2f, 3f), HopSeconds).Eased(Ease.InOutSine))
            .Then(Transform.TweenPositionBy(Vector3.UnitY * -40f, FallSeconds - HopSeconds).Eased(Ease.InSine))
            .OwnedBy(this);
        fadeAndDestroy(FadeSeconds).Delayed(PeelSeconds + FallSeconds - FadeSeconds);
        BandAidPeeledOff?.Invoke(this);
    }

    /// <summary>
    /// The sideways slide of a peeled bandaid, cut short where it would carry it out of the side of the view, so that the
    /// child sees it hop and tumble away; it leaves by falling. Its parent lies on the world, unturned and unscaled.
    /// </summary>
    float KeptInView(float slide)
    {
        if (Camera.Main is not { } camera)
            return slide;

        var left = camera.ViewportToWorld(Vector3.Zero).X + InViewMargin;
        var right = camera.ViewportToWorld(Vector3.UnitX).X - InViewMargin;
        var x = Transform.Position.X;
        return Scalar.Clamp(x + slide, MathF.Min(x, left), MathF.Max(x, right)) - x;
    }

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);
        BandAidPlacedGrabbed?.Invoke(this);
    }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        behavior.Enabled = false;
        BandAidDropped?.Invoke(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator = GetInChildren<Animator>();
        _placeHash = Animator.Hash("Place On");
    }

    void OnTap()
    {
        if (_placed)
            peelOff();
    }

    void SetPlaced(bool placed)
    {
        _placed = placed;
        _animator?.SetBool(_placeHash, placed);
    }
}
