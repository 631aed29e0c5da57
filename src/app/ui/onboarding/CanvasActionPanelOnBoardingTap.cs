/*
 * Each forward event of the hand's animation makes a copy of the panel item, which jumps to a
 * random drop point and then fades. Copies still in the air are kept in a list, so that ending the
 * sequence can land them at once. The base class makes the copies and handles completion.
 */
namespace Anatomo.Ui.Onboarding;

/// <summary>A hand taps, and at each tap a copy of an item jumps into the scene.</summary>
public class CanvasActionPanelOnBoardingTap : ActionItemHint
{
    const float tapJumpToWorldSpeed = 5f;
    const float dropAreaMinX_Viewport = 0.05f;
    const float dropAreaMaxX_Viewport = 0.95f;
    const float dropAreaMinY_Viewport = 0.5f;
    const float dropAreaMaxY_Viewport = 0f;
    const float LingerSeconds = 1f;

    /// <summary>Tells of the hand's taps.</summary>
    public QVOnBoardingAnimationEvent? animationEvent;

    /// <summary>The camera that shows the items; the main camera if empty.</summary>
    public Camera? onCamera;

    /// <summary>Seconds of the hand's animation.</summary>
    public float totalAnimationDuration = 3f;

    readonly List<SceneObject> inFlight = [];

    public virtual Vector2 RandomizeDropPosition()
    {
        onCamera ??= Camera.Main!;
        var x = Rng.Range(dropAreaMinX_Viewport, dropAreaMaxX_Viewport);
        var y = Rng.Range(dropAreaMinY_Viewport, dropAreaMaxY_Viewport);
        return onCamera.ViewportToWorld(new Vector3(x, y, 0f)).XY();
    }

    public override void endAnimationSequence()
    {
        base.endAnimationSequence();
        // Landing removes the item from the list, so the loop runs over a snapshot; changing the
        // list while enumerating it would throw.
        foreach (var item in inFlight.ToArray())
            land(item);
    }

    /// <summary>
    /// The jumps start from events and are not part of this sequence, so the wait makes it last as
    /// long as the hand's animation.
    /// </summary>
    protected override TweenSequence? baseAnimationSequence() => base.baseAnimationSequence()?.Wait(totalAnimationDuration);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        animationEvent?.OnBoardingAnimationForward += handTapped;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        animationEvent?.OnBoardingAnimationForward -= handTapped;
    }

    /// <summary>
    /// The copies stand at the scene root and would otherwise outlive this object.
    /// </summary>
    protected override void OnDestroyed() => endAnimationSequence();

    void handTapped(QVOnBoardingAnimationEvent receiver, int id)
    {
        if (cloneItem() is not { } item)
            return;

        var start = item.Transform.Position;
        var drop = RandomizeDropPosition();
        // Time grows with the root of the distance: 4 units take 2 / 5 = 0.4 seconds, 16 units
        // take 0.8.
        var seconds = MathF.Sqrt(Vector2.Distance(start.XY(), drop)) / tapJumpToWorldSpeed;
        inFlight.Add(item);
        Tweens.Between(0f, 1f, seconds, place, item).OnComplete(() => land(item)).OwnedBy(this);

        void place(float share) => item.Transform.Position = QVActionPanelItemTapToAdd.pointOnJump(start.XY(), drop, share).WithZ(start.Z);
    }

    void land(SceneObject item)
    {
        inFlight.Remove(item);
        fadeOut(item, LingerSeconds);
    }
}
