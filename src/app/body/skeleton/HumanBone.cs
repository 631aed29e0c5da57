namespace Anatomo.Body.Skeleton;

/// <summary>A bone that rests in the body until tapped or dragged loose. It needs a body and an <see cref="InteractiveItem"/>.</summary>
public sealed class HumanBone : HumanBoneDependencyAbstract
{
    const float kJustUserActivatedDuration = 0.35f;
    const float kCollisionThresholdSq = 4f;

    /// <summary>Moves the bone between the manager's two layers as it is picked up and let go.</summary>
    public bool performLayerLogic = true;

    /// <summary>Bones that come loose with this one.</summary>
    public List<ActivateDependency> onActivateDependencies = [];

    /// <summary>Bones that go home with this one.</summary>
    public List<HumanBone> onResetDependencies = [];

    /// <summary>
    /// Degrees per second at which the bone starts to turn when it falls loose by itself, tipping its top towards the body's
    /// middle, or away from it when negative.
    /// </summary>
    public float tumble;

    LayerMask collisionLayer;
    Tween? justActivatedTimer;

    public delegate void HumanBoneCollisionEvent(HumanBoneDependencyAbstract bone, SceneObject other, float magnitude);

    public static event HumanBoneCollisionEvent? HumanBoneCollision;

    public RigidBody body => field ??= Get<RigidBody>()!;

    public List<Collider> colliders => field ??= GetAllInChildren<Collider>();

    public InteractiveItem? interactiveItem { get; private set; }

    public QVPhysicsGrab? touchGrab { get; private set; }

    /// <summary>The bone is loose.</summary>
    public bool active { get; private set; }

    /// <summary>The child pulled it loose only a moment ago, so letting go does not send it home.</summary>
    public bool justUserActivated { get; private set; }

    /// <summary>Whether the bone is near its home, as measured on the screen.</summary>
    public bool satisfiesResetCondition()
    {
        if (HumanBoneManager.onCamera is not { } camera || interactiveItem is null)
            return false;

        var home = Transform.Parent?.PointToWorld(interactiveItem.originalPosition) ?? interactiveItem.originalPosition;
        var pixels = Vector2.Distance(camera.WorldToScreen(Transform.Position).XY(), camera.WorldToScreen(home).XY());
        return pixels < HumanBoneManager.resetDistance * QVCameraLayer2D.DotsPerCentimeter;
    }

    public override void activate(bool userControlled)
    {
        var layer = userControlled ? HumanBoneManager.draggingLayer : HumanBoneManager.normalLayer;
        var alreadyDone = active && (Owner.Layer == layer || !performLayerLogic);
        var wasResting = !active;

        // A bone that is caught on its way home must stop going there.
        Tweens.Kill(Transform);
        body.Kind = BodyKind.Dynamic;
        if (wasResting && !userControlled)
            Tumble();
        active = true;
        if (userControlled)
            MarkJustActivated();
        MoveToLayer(layer);
        if (alreadyDone)
            return;

        foreach (var dependency in onActivateDependencies)
            dependency.bone.requestActivation(userControlled && dependency.activateDependentIsSameObject, grabbing: false);
    }

    public override void reset(bool userControlled, bool animated)
    {
        var wasActive = active;
        body.Kind = BodyKind.Static;
        MoveToLayer(HumanBoneManager.normalLayer);
        active = false;
        Tweens.Kill(Transform);
        interactiveItem?.returnToOriginalTransform(animated ? HumanBoneManager.resetBoneDuration : 0f, Ease.InOutSine);
        if (wasActive)
            onResetDependencies.ForEach(bone => bone.requestReset(userControlled, animated));
    }

    protected override void OnCreated()
    {
        collisionLayer = 1 << Owner.Layer;
        touchGrab = Get<QVPhysicsGrab>();
        interactiveItem = Get<InteractiveItem>();
        if (interactiveItem is null)
            Log.Error("No item found on bone", Owner);
    }

    protected override void OnEnabled() => interactiveItem?.InteractiveItemIteractableChanged += OnInteractableChanged;

    protected override void OnDisabled() => interactiveItem?.InteractiveItemIteractableChanged -= OnInteractableChanged;

    void MarkJustActivated()
    {
        justUserActivated = true;
        justActivatedTimer?.Kill();
        justActivatedTimer = Tweens.After(kJustUserActivatedDuration, () => justUserActivated = false).OwnedBy(this);
    }

    /// <summary>A bone that drops straight would land on its end and stand there like a post.</summary>
    void Tumble() => body.AngularVelocity = TowardsTheMiddle(tumble);

    /// <summary>
    /// One let go beside the body would stand on its end, then topple back under the feet as often as away: it leans away,
    /// so that it lies about where it was dropped.
    /// </summary>
    void LeanAway() => body.AngularVelocity -= TowardsTheMiddle(MathF.Abs(tumble));

    /// <summary>The turn that tips the bone's top towards the body's middle at so many degrees a second.</summary>
    float TowardsTheMiddle(float speed)
    {
        var centre = colliders.Count == 0 ? Transform.Position.X : colliders.Aggregate(colliders[0].Bounds, (all, c) => all.Including(c.Bounds)).Center.X;
        return centre < HumanBoneManager.middle ? -speed : speed;
    }

    void MoveToLayer(int layer)
    {
        if (performLayerLogic)
            QVLayerUtils.setLayerRecursively(Owner, layer);
    }

    void OnInteractableChanged(InteractiveItem item, bool interactable) => colliders.ForEach(collider => collider.Enabled = interactable);

    void OnTap()
    {
        if (body.Kind == BodyKind.Dynamic)
            requestReset(userControlled: true, animated: true);
        else
            requestActivation(userControlled: false, grabbing: true);
    }

    void OnPanStart() => requestActivation(userControlled: true, grabbing: true);

    void OnPanComplete()
    {
        // Hiding the skeleton ends a drag too, and must leave the bone at home.
        if (!active)
            return;

        if (justUserActivated || !satisfiesResetCondition())
        {
            requestActivation(userControlled: false, grabbing: false);
            LeanAway();
        }
        else
            requestReset(userControlled: true, animated: true);
    }

    void OnCollisionEnter2D(Collision collision)
    {
        var other = collision.Other.Owner;
        if (collisionLayer.Contains(other.Layer) && collision.RelativeVelocity.LengthSquared() > kCollisionThresholdSq)
            HumanBoneCollision?.Invoke(this, other, collision.RelativeVelocity.Length());
    }

    public sealed class ActivateDependency
    {
        public HumanBone bone = null!;

        /// <summary>The bone counts as held, too, while this one is.</summary>
        public bool activateDependentIsSameObject;

        /// <summary>A bone's name alone will do.</summary>
        public static ActivateDependency FromData(DataNode node, DataScope scope) => new()
        {
            bone = scope.Read<HumanBone>(node.IsMap ? node.Require(nameof(bone)) : node),
            activateDependentIsSameObject = node.IsMap && node[nameof(activateDependentIsSameObject)] is { } flag && scope.Read<bool>(flag),
        };
    }
}
