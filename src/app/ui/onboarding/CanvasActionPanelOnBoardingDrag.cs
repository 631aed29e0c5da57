namespace Anatomo.Ui.Onboarding;

/// <summary>A hand slides a copy of an item out of the panel.</summary>
public sealed class CanvasActionPanelOnBoardingDrag : ActionItemHint
{
    const float LingerSeconds = 2f;

    public SceneObject handPrefab = null!;

    /// <summary>From the item to the hand.</summary>
    public Vector3 handOffset;

    /// <summary>How far they slide, in world units.</summary>
    public float moveDistance = 4f;

    /// <summary>Seconds of the slide.</summary>
    public float moveDuration = 1.2f;

    /// <summary>The way out of the panel.</summary>
    public Vector2 moveDirection = -Vector2.UnitX;

    /// <summary>If set, they slide to where this appears instead.</summary>
    public Transform? moveTarget;

    SceneObject? handToCloneCache;

    protected override TweenSequence baseAnimationSequence() => Tweens.Sequence().Call(slideOut).OwnedBy(this);

    void slideOut()
    {
        if (cloneItem() is not { } item)
            return;

        var handPos = item.Transform.Position + handOffset;
        if (handToCloneCache is null)
        {
            handToCloneCache = handPrefab.Copy(Transform.Root, handPos, Quaternion.Identity);
            handToCloneCache.SetActive(false);
        }

        var hand = showCopy(handToCloneCache, handPos);
        var way = wayFor(item);
        item.Transform.TweenPositionBy(way, moveDuration);
        hand.Transform.TweenPositionBy(way, moveDuration).OnComplete(() =>
        {
            fadeOut(item, LingerSeconds);
            fadeOut(hand, LingerSeconds);
        });
    }

    Vector3 wayFor(SceneObject item) => moveTarget.Exists()
        ? (HintSpot.Behind(moveTarget, item) - item.Transform.Position.XY()).WithZ()
        : (moveDirection * moveDistance).WithZ();
}
