namespace Anatomo.Ui.Items;

/// <summary>A tool or a food at the edge of a close-up. The finger carries the item itself while a copy takes its place.</summary>
public class QVActionPanelItem : Component, QVIGuideAction
{
    public const float defaultAnimationDuration = 0.85f;

    /// <summary>Leaves a copy in the panel when a drag starts.</summary>
    public bool cloneOnDrag = true;

    /// <summary>Goes back to its place after a drag. With <see cref="cloneOnDrag"/> it also fades away.</summary>
    public bool returnToOrigin;

    /// <summary>Moves the item. Without one, drags are ignored.</summary>
    public TouchTransformBehavior? dragBehavior;

    /// <summary>The camera that shows the item.</summary>
    public Camera? onCamera;

    /// <summary>The tilt while it is carried, in degrees.</summary>
    public float rotateTo = 45f;

    /// <summary>Seconds that the tilt takes.</summary>
    public float rotateDuration = 0.5f;

    public Ease rotateEase = Ease.InOutSine;

    /// <summary>The local scale while it is carried. Negative leaves the scale alone.</summary>
    public float scaleTo = -1f;

    /// <summary>Seconds that the scaling takes.</summary>
    public float scaleDuration = 0.5f;

    public Ease scaleEase = Ease.InOutSine;

    /// <summary>The space of <see cref="pointOfInterest"/>; the item's own if empty.</summary>
    public Transform? _pointOfInterestTransform;

    /// <summary>The point that counts for the scene: the bristles of a brush, the tip of a needle.</summary>
    public Vector2 pointOfInterest;

    protected readonly List<OpacityRecord> _opacityRecords = [];
    Collider? _itemCollider;

    public delegate void QVActionPanelItemEvent(QVActionPanelItem item);

    public delegate void QVActionPanelItemCloneEvent(QVActionPanelItem original, QVActionPanelItem clone);

    public static event QVActionPanelItemEvent? ActionItemMoveStarted;
    public static event QVActionPanelItemEvent? ActionItemMoved;

    /// <summary>A dragged item has come to rest.</summary>
    public static event QVActionPanelItemEvent? ActionItemMoveEnded;

    /// <summary>This item starts back to its place.</summary>
    public event QVActionPanelItemEvent? ActionPanelItemReturn;

    /// <summary>This item has made a copy, which starts with no listeners and makes the next one.</summary>
    public event QVActionPanelItemCloneEvent? ActionPanelItemCloned;

    public Vector3 originalPosition { get; set; }

    public Vector3 originalScale { get; set; }

    public Quaternion originalRotation { get; set; }

    public Collider? itemCollider => _itemCollider = _itemCollider.OrNull() ?? GetInChildren<Collider>();

    public Transform pointOfInterestTransform => _pointOfInterestTransform.OrNull() ?? Transform;

    public Vector2 pointOfInterestWorld => pointOfInterestTransform.PointToWorld(pointOfInterest.WithZ()).XY();

    /// <summary>Where the point of interest appears to be in another camera's world.</summary>
    public Vector2 pointOfInterestWorldCamera(Camera camera) => seenBy(camera, pointOfInterestWorld.WithZ());

    /// <summary>Where the item appears to be in another camera's world.</summary>
    public Vector2 positionOnWorldCamera(Camera camera) => seenBy(camera, Transform.Position);

    /// <summary>Takes the present pose as the item's place in the panel.</summary>
    public void updateOriginalTransformData()
    {
        originalPosition = Transform.LocalPosition;
        originalRotation = Transform.LocalRotation;
        originalScale = Transform.LocalScale;
    }

    public void moveActionItemToOrigin(float duration)
    {
        ActionPanelItemReturn?.Invoke(this);
        Transform.TweenLocalPosition(originalPosition, duration).OwnedBy(this);
        Transform.TweenLocalRotation(originalRotation, duration).OwnedBy(this);
        Transform.TweenScale(originalScale, duration).OwnedBy(this);
    }

    /// <summary>Fades from full opacity, out of the child's reach. The caller may delay the tween.</summary>
    public Tween fadeAndDestroy(float duration)
    {
        dragBehavior.OrNull()?.panGesture.OrNull()?.Enabled = false;
        return Tweens.Between(1f, 0f, duration, setOpacity).OnComplete(() => Owner.Destroy()).OwnedBy(this);
    }

    public virtual void ToggleCursorChangeOnHobbledEnabled(bool value) => Get<QVChangeCursorOnHover>()?.Enabled = value;

    public virtual void rotateAndScaleOnMoveStart()
    {
        Transform.TweenLocalEuler(new Vector3(0f, 0f, rotateTo), rotateDuration).Eased(rotateEase).OwnedBy(this);
        if (scaleTo >= 0f)
            Transform.TweenScale(scaleTo, scaleDuration).Eased(scaleEase).OwnedBy(this);
    }

    public virtual void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        if (cloneOnDrag)
            clone();
        ToggleCursorChangeOnHobbledEnabled(false);
        rotateAndScaleOnMoveStart();
        ActionItemMoveStarted?.Invoke(this);
    }

    public virtual void ItemTransformMoved(TouchTransformBehavior behavior) => ActionItemMoved?.Invoke(this);

    public virtual void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        if (returnToOrigin)
            moveActionItemToOrigin(defaultAnimationDuration);
        ToggleCursorChangeOnHobbledEnabled(true);
        ActionItemMoveEnded?.Invoke(this);
    }

    public virtual void ItemTransformMoveTouchEnded(TouchTransformBehavior behavior)
    {
        if (returnToOrigin && cloneOnDrag)
            fadeAndDestroy(defaultAnimationDuration);
    }

    /// <summary>Puts a copy in the item's place in the panel.</summary>
    public virtual QVActionPanelItem clone()
    {
        var copy = this.Copy(Transform.Parent);
        copy.Transform.LocalPosition = originalPosition;
        copy.Transform.LocalScale = originalScale;
        copy.originalPosition = originalPosition;
        copy.Owner.Name = Owner.Name;
        fireItemClonedEvent(copy);
        return copy;
    }

    public virtual SceneObject performGuideAction() => Owner;

    /// <summary>Whether the item gives what a target with this tag asks for, as when a mouth takes a bite.</summary>
    public virtual bool performAcceptFunction(string tag) => true;

    protected void fireItemClonedEvent(QVActionPanelItem clonedItem) => ActionPanelItemCloned?.Invoke(this, clonedItem);

    protected void unsubscribeFromAllCloneEvents() => ActionPanelItemCloned = null;

    protected override void OnCreated()
    {
        onCamera ??= GetInParents<Camera>(includeInactive: true);
        updateOriginalTransformData();
        _opacityRecords.AddRange(GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(sprite => new SpriteOpacityRecord(sprite)));
        _opacityRecords.AddRange(GetAllInChildren<VectorRenderer>(includeInactive: true).Select(art => new SVGOpacityRecord(art)));
    }

    protected override void OnEnabled()
    {
        dragBehavior?.TransformMoveStarted += ItemTransformMoveStarted;
        dragBehavior?.TransformMoved += ItemTransformMoved;
        dragBehavior?.TransformMoveTouchEnded += ItemTransformMoveTouchEnded;
        dragBehavior?.TransformMoveEnded += ItemTransformMoveEnded;
    }

    protected override void OnDisabled()
    {
        dragBehavior?.TransformMoveStarted -= ItemTransformMoveStarted;
        dragBehavior?.TransformMoved -= ItemTransformMoved;
        dragBehavior?.TransformMoveTouchEnded -= ItemTransformMoveTouchEnded;
        dragBehavior?.TransformMoveEnded -= ItemTransformMoveEnded;
    }

    protected override void OnDestroyed() => Tweens.KillOwnedBy(this);

    Vector2 seenBy(Camera camera, Vector3 point) =>
        onCamera is null || camera == onCamera ? point.XY() : camera.ScreenToWorld(onCamera.WorldToScreen(point)).XY();

    void setOpacity(float opacity)
    {
        foreach (var record in _opacityRecords)
            record.opacity = opacity;
    }

    /// <summary>One picture that a fade acts on.</summary>
    public abstract class OpacityRecord(Renderer renderer)
    {
        public virtual float opacity { get => renderer.Color.A; set => renderer.Color = renderer.Color with { A = value }; }

        public override string ToString() => renderer.Name;
    }

    public sealed class SpriteOpacityRecord(SpriteRenderer renderer) : OpacityRecord(renderer);

    public sealed class SVGOpacityRecord(VectorRenderer renderer) : OpacityRecord(renderer);
}
