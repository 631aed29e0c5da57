/*
 * Reports an insect's drag through static events and builds the tweens for its flight and bites.
 * Picking it up sets the flying bool; letting go raises FlyingCritterMoveEnded, on which
 * FlyingCritterController chains toss, then bite, into one sequence. The bool stays true until
 * bite's first step clears it.
 */
namespace Anatomo.Body.Nerves;

/// <summary>An insect that a <see cref="FlyingCritterController"/> lands on the body once it is let go. Its bool means flying.</summary>
public class FlyingCritterActionItem : AnimatorActionItem
{
    public const float minVelocity = 4f;
    public const float maxVelocity = 35f;
    public const float kVelocityTossFactor = 0.85f;
    const float SecondsPerSpeed = 0.2f;

    /// <summary>What its visit adds to each feeling.</summary>
    public float painOnBite, itchinessOnBite;

    public delegate void FlyingCritterActionItemEvent(FlyingCritterActionItem critter);

    public delegate void FlyingCritterActionItemMoveEndedEvent(FlyingCritterActionItem critter, TouchTransformBehavior touchBehavior);

    public static event FlyingCritterActionItemEvent? FlyingCritterMoved;
    public static event FlyingCritterActionItemEvent? FlyingCritterBite;
    public static event FlyingCritterActionItemMoveEndedEvent? FlyingCritterMoveEnded;

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);
        actionSetBool(true);
    }

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        FlyingCritterMoved?.Invoke(this);
    }

    public override void ItemTransformMoveTouchEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveTouchEnded(behavior);
        FlyingCritterMoveEnded?.Invoke(this, behavior);
    }

    /// <summary>Flies to the point. A harder throw swings farther out and takes longer.</summary>
    public virtual Tween toss(Vector2 start, Vector2 pt, Vector2 velocity)
    {
        // FlyingCritterController.OverTheBody repeats this formula and solves it for velocity to
        // keep the swing over the body, so change both together.
        var swing = Vector2.Lerp(start, pt, 0.5f) + velocity * kVelocityTossFactor;
        // Speed is clamped to 4 to 35, so a flight lasts 0.8 to 7 seconds; a speed of 10 gives 2.
        var seconds = Scalar.Clamp(velocity.Length(), minVelocity, maxVelocity) * SecondsPerSpeed;
        Transform.Position = Transform.Position with { Z = 0f };
        return Transform.TweenPath([swing.WithZ(), pt.WithZ()], seconds).Eased(Ease.OutSine);
    }

    public virtual Tween bite(int numberOfBites, float durationOfEachBite)
    {
        // Settle is queued, not called, because the controller builds the whole chain at release,
        // while the insect still has to fly.
        var bites = Tweens.Sequence().Call(Settle);
        // Each bite fires before its wait: two of 0.3 seconds last 0.6. With zero bites it only
        // settles.
        for (var i = 0; i < numberOfBites; i++)
            bites.Call(() => FlyingCritterBite?.Invoke(this)).Wait(durationOfEachBite);
        return bites;
    }

    void Settle()
    {
        actionSetBool(false);
        actionSetTrigger();
    }
}
