namespace Anatomo.Closeups.Digestion;

/// <summary>A food drawn as several pieces. Each bite hides the next.</summary>
public sealed class FoodDisappearingPiecesActionItem : AnimatedFoodActionItem, IFoodActionItem
{
    /// <summary>Seconds between bites, and the random change to each side.</summary>
    public float biteDuration = 1.2f, biteDurationVar = 0.35f;

    /// <summary>In the order in which they are eaten.</summary>
    public SceneObject[] pieces = [];

    /// <summary>After the last bite, <see cref="transformToFall"/> falls off the screen and the item is destroyed.</summary>
    public bool lastFrameShouldFallOffscreen;

    /// <summary>The remains: a stalk, a bone, a bowl.</summary>
    public Transform? transformToFall;

    int piecesIterator;

    public delegate void FoodDisappearingPiecesActionItemEvent(FoodDisappearingPiecesActionItem item);

    public delegate void FoodDisappearingPiecesActionItemChangedEvent(FoodDisappearingPiecesActionItem item, int index);

    public static event FoodDisappearingPiecesActionItemEvent? FoodDisappearingPiecesActionItemMoved;

    public static event FoodDisappearingPiecesActionItemEvent? FoodDisappearingPiecesActionItemCompleted;

    /// <summary>The piece of that index has been eaten.</summary>
    public static event FoodDisappearingPiecesActionItemChangedEvent? FoodDisappearingPiecesActionItemChanged;

    [SceneData]
    public bool isLiquid { get; set; }

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        FoodDisappearingPiecesActionItemMoved?.Invoke(this);
    }

    public override bool performAcceptFunction(string tag)
    {
        if (!base.performAcceptFunction(tag) || piecesIterator >= pieces.Length)
            return false;

        actionSetTrigger();
        pieces[piecesIterator].SetActive(false);
        FoodDisappearingPiecesActionItemChanged?.Invoke(this, piecesIterator);
        if (piecesIterator + 1 >= pieces.Length)
        {
            if (lastFrameShouldFallOffscreen)
                FoodActionFunctions.discard(this, transformToFall!);
            FoodDisappearingPiecesActionItemCompleted?.Invoke(this);
        }

        piecesIterator++;
        timer = Rng.Around(biteDuration, biteDurationVar);
        return true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        FoodActionFunctions.destroyFallen(this, transformToFall);
    }
}
