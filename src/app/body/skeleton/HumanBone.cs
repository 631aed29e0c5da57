namespace Anatomo.Body.Skeleton;

/// <summary>A bone that rests in the body until tapped or dragged loose. It needs a body and an <see cref="InteractiveItem"/>.</summary>
public sealed class HumanBone : HumanBoneDependencyAbstract
{
    const float kJustUserActivatedDuration = 0.35f;
    const float kCollisionThresholdSq = 4f;

    // How far a carried bone swings about the joint that ties it to its carrier, in degrees each way; one that lies alongside
    // its carrier, as the fibula beside the tibia, is held nearly stiff.
    const float kJointSwing = 70f, kAlongsideSwing = 1f;

    // The fastest sideways toss, in world units a second, that a bone let go keeps, and its fastest spin in degrees a second;
    // it keeps no speed upwards.
    const float kMostTossSpeed = 6f, kMostSpin = 120f;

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

    // The joints that tie the bones carried by this one to it, and this one to the bone that carries it, while loose.
    readonly List<HingeJoint> joints = [];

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
        Untie();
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
    float TowardsTheMiddle(float speed) => Extent().Center.X < HumanBoneManager.middle ? -speed : speed;

    /// <summary>
    /// A carried bone hangs on this one by a joint where the two meet, as a shin at the knee and a foot at the ankle, so that the
    /// limb swings and falls as one instead of dropping apart. A bone put home lets go of both ends.
    /// </summary>
    void TieOn(HumanBone carried)
    {
        joints.RemoveAll(joint => !joint.Exists());
        carried.joints.RemoveAll(joint => !joint.Exists());
        if (!carried.active || carried.joints.Exists(joint => joint.ConnectedBody == body) || joints.Exists(joint => joint.ConnectedBody == carried.body))
            return;

        var (meeting, isAlongside) = WhereTheyMeet(Extent(), carried.Extent());
        var joint = carried.Owner.Add<HingeJoint>(hinge =>
        {
            hinge.ConnectedBody = body;
            hinge.Anchor = carried.Transform.PointToLocal(meeting.WithZ()).XY();
            hinge.ConnectedAnchor = Transform.PointToLocal(meeting.WithZ()).XY();
            hinge.Swing = isAlongside ? kAlongsideSwing : kJointSwing;
        });
        joints.Add(joint);
        carried.joints.Add(joint);
    }

    void Untie()
    {
        foreach (var joint in joints.Where(joint => joint.Exists()))
            joint.Destroy();
        joints.Clear();
    }

    Bounds Extent() => colliders.Count == 0
        ? Bounds.Between(Transform.Position, Transform.Position)
        : colliders.Aggregate(colliders[0].Bounds, (all, collider) => all.Including(collider.Bounds));

    /// <summary>
    /// The middle of where two outlines' boxes overlap, or of the gap between them where they do not touch; alongside when the
    /// overlap is most of the carried bone's box.
    /// </summary>
    static (Vector2 Point, bool IsAlongside) WhereTheyMeet(Bounds carrier, Bounds carried)
    {
        var (low, high) = (Vector2.Max(carrier.Min.XY(), carried.Min.XY()), Vector2.Min(carrier.Max.XY(), carried.Max.XY()));
        if (low.X <= high.X && low.Y <= high.Y)
        {
            var (overlap, own) = (high - low, carried.Size.XY());
            return ((low + high) / 2f, overlap.X * overlap.Y >= 0.5f * own.X * own.Y);
        }

        var onCarrier = Vector2.Clamp(carried.Center.XY(), carrier.Min.XY(), carrier.Max.XY());
        return ((onCarrier + Vector2.Clamp(onCarrier, carried.Min.XY(), carried.Max.XY())) / 2f, false);
    }

    void Calm()
    {
        var speed = body.Velocity;
        body.Velocity = new(Math.Clamp(speed.X, -kMostTossSpeed, kMostTossSpeed), MathF.Min(speed.Y, 0f));
        body.AngularVelocity = Math.Clamp(body.AngularVelocity, -kMostSpin, kMostSpin);
    }

    IEnumerable<HumanBone> WithWhatItCarries()
    {
        var found = new List<HumanBone> { this };
        for (var i = 0; i < found.Count; i++)
            found.AddRange(found[i].onActivateDependencies.Select(dependency => dependency.bone).Where(bone => !found.Contains(bone)).Distinct().ToList());
        return found;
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

    void OnPanStart()
    {
        // A limb pulled out of the body comes out whole, what it carries hanging on it; one that fell apart before stays so.
        var resting = WithWhatItCarries().Where(bone => !bone.active).ToList();
        requestActivation(userControlled: true, grabbing: true);
        foreach (var bone in resting)
        {
            foreach (var carried in bone.onActivateDependencies.Select(dependency => dependency.bone).Where(resting.Contains))
                bone.TieOn(carried);
        }
    }

    void OnPanComplete()
    {
        // Hiding the skeleton ends a drag too, and must leave the bone at home.
        if (!active)
            return;

        if (justUserActivated || !satisfiesResetCondition())
        {
            requestActivation(userControlled: false, grabbing: false);

            // A bone let go drops from the hand: a quick pull would otherwise fling it, and the limb that hangs on it, up out
            // of the window, spinning.
            foreach (var bone in WithWhatItCarries())
                bone.Calm();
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
