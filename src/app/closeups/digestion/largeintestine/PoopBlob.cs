namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>One blob of poop. As the colon draws its water it hardens and turns grey.</summary>
public sealed class PoopBlob : Component
{
    const int PoopLayerMask = 1 << 10;

    static readonly int HardnessHash = Animator.Hash("Hardness");

    /// <summary>Receives "Hardness", from 0 to 1. Without one the blob never dries.</summary>
    public Animator? _animator;

    /// <summary>A new blob is up to this hard.</summary>
    public float _poopStartingHardnessMax = 0.6f;

    /// <summary>Seconds from quite soft to quite hard.</summary>
    public float _poopHardnessDuration = 40f;

    public Color _initialColor = new(0.35f, 0.23f, 0.05f, 1f);

    public Color _dryOutColor = new(0.64f, 0.6f, 0.56f, 1f);

    /// <summary>Fades the blob's drawn parts.</summary>
    public QVBasicAnimationColor _colorAnimation = null!;

    /// <summary>The bits of food in it.</summary>
    public SceneObject[] _coloredBits = [];

    /// <summary>Further bodies of the same blob, which the spawner sets beside it.</summary>
    [SceneData]
    Transform[] _otherRootTransforms = [];

    public IReadOnlyList<Transform> otherRootTransforms => _otherRootTransforms;

    public void setBitsColor(Color color)
    {
        foreach (var bit in _coloredBits)
            RandomColorFromSet.setColorOnObject(bit, color, getAllChildrenRenderers: true);
    }

    public void dryOut(float duration)
    {
        _colorAnimation.killAnimations();
        _colorAnimation.defaultDuration = duration;
        _colorAnimation.colorTo = _dryOutColor;
        _colorAnimation.performAnimation();
    }

    /// <summary>Changes the pace of the greying, but not of the hardening.</summary>
    public void setDryOutTimescale(float timescale) => _colorAnimation.setTimescale(timescale);

    /// <summary>Lets the child drag the blob, with its neighbours, and flick it with a tap.</summary>
    public void makeIndependent()
    {
        var pan = this.GetOrAddComponent<PanGesture>();
        this.GetOrAddComponent<TapGesture>();
        this.GetOrAddComponent<UserDragItemGlobalEvent>();

        var grab = this.GetOrAddComponent<QVPhysicsGrab>();
        (grab.type, grab.interactionType) = (QVPhysicsGrab.GrabType.Spring, QVPhysicsGrab.InteractionType.ThisBody);
        (grab.frequency, grab.distance, grab.dampingRatio) = (1f, 0.005f, 0.1f);
        (grab.dragOnRigidbodyWhileDragging, grab.angularDragOnRigidbodyWhileDragging) = (1f, 0.2f);

        var flick = this.GetOrAddComponent<AddForceOnTap>();
        (flick.forceAngle, flick.forceAngleVariance) = (20f, 10f);

        var forwarder = this.GetOrAddComponent<ForwardPanEventsToNearbyBodies>();
        forwarder.gestureToForward = pan;
        forwarder.ignoreBody = Get<RigidBody>();
        forwarder.searchLayers = PoopLayerMask;
        forwarder.searchRadius = 0.6f;
    }

    protected override void OnEnabled()
    {
        foreach (var part in _colorAnimation.fadableObjects)
            part.Get<VertexColorPaint>()?.tintColor = _initialColor;
        if (_animator is not { } animator)
            return;

        var hardness = Rng.Range(0f, _poopStartingHardnessMax);
        var seconds = _poopHardnessDuration * (1f - hardness);
        Tweens.Between(hardness, 1f, seconds, value => animator.SetFloat(HardnessHash, value)).Eased(Ease.Linear).OwnedBy(this);
        dryOut(seconds);
    }

    protected override void OnDisabled() => Tweens.KillOwnedBy(this);
}
