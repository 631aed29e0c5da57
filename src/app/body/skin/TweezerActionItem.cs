namespace Anatomo.Body.Skin;

/// <summary>Tweezers that close on the first hair below their tips, pull it out and fade away.</summary>
public sealed class TweezerActionItem : QVActionPanelItem
{
    const float GripSeconds = 0.35f;
    const float PullSeconds = 1f;

    /// <summary>The camera that shows the hairs.</summary>
    public Camera foodCamera = null!;

    /// <summary>How far below the tips a hair is found, in that camera's world.</summary>
    public float rayCastLength = 1f;

    /// <summary>The layers of the hairs' colliders. Each is a child of its follicle, with "HairPull" in its name.</summary>
    public LayerMask rayCastMask;

    /// <summary>Closed at local angle 0.</summary>
    public Transform[] tweezerBlades = [];

    /// <summary>How far along the hair from where it leaves the skin the tips take hold of it, in the hairs' world: above the skin, never in the pore.</summary>
    public float gripAbove = 0.35f;

    /// <summary>The pull, in panel units.</summary>
    public Vector3 pickupPullAwayDirection = new(1f, 1f, 0f);

    bool hasHair;

    public delegate void TweezerActionItemEvent(TweezerActionItem item);

    public static event TweezerActionItemEvent? TweezerMoved;

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        TweezerMoved?.Invoke(this);

        // Tweezers that were let go still glide, but are already fading.
        if (hasHair || behavior.panGesture is { Enabled: false })
            return;

        var hit = PhysicsWorld.Raycast(pointOfInterestWorldCamera(foodCamera), -Vector2.UnitY, rayCastLength, rayCastMask);
        if (hit?.Collider is { } collider && collider.Name.Contains("HairPull")
            && collider.Transform.Parent?.Get<SkinHairFollicle>() is { isBeingPulled: false } hair)
            pullHair(hair);
    }

    public void pullHair(SkinHairFollicle hair)
    {
        hair.pullHair();
        hasHair = true;
        returnToOrigin = false;
        dragBehavior?.Enabled = false;
        foreach (var blade in tweezerBlades)
            blade.TweenLocalAngle(0f, GripSeconds).OwnedBy(this);

        var panelCamera = onCamera ?? foodCamera;
        var along = hair.lookTarget.Position - hair.Transform.Position;
        var grip = hair.Transform.Position + (along == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(along) * gripAbove);
        var toHair = panelCamera.ScreenToWorld(foodCamera.WorldToScreen(grip)).XY() - pointOfInterestWorld;
        var away = Transform.Position + pickupPullAwayDirection;
        Tweens.Sequence()
            .Then(Transform.TweenPositionBy(toHair.WithZ(), GripSeconds))
            .Then(Transform.TweenPosition(away, PullSeconds))
            .Call(() => fadeAndDestroy(defaultAnimationDuration))
            .OwnedBy(this);

        var hairAway = foodCamera.ScreenToWorld(panelCamera.WorldToScreen(away)) with { Z = hair.Transform.Position.Z };
        hair.Transform.TweenPosition(hairAway, PullSeconds).Delayed(GripSeconds).OnComplete(hair.returnToOriginAndGrow).OwnedBy(hair);
    }
}
