namespace Anatomo.Closeups.Digestion;

/// <summary>A food drawn as a series of pictures. Each bite shows the next, and the last is its remains.</summary>
public sealed class FoodSpriteFramesActionItem : SpriteFramesActionItem, IFoodActionItem
{
    /// <summary>Seconds between bites, and the random change to each side.</summary>
    public float biteDuration = 1.2f, biteDurationVar = 0.35f;

    /// <summary>After the last bite, <see cref="transformToFall"/> falls off the screen and the item is destroyed.</summary>
    public bool lastFrameShouldFallOffscreen;

    /// <summary>The remains; the vector picture if empty.</summary>
    public Transform? transformToFall;

    float timer;

    public delegate void FoodSpriteFramesActionItemEvent(FoodSpriteFramesActionItem item);

    public static event FoodSpriteFramesActionItemEvent? FoodSpriteFramesActionItemMoved;

    public static event FoodSpriteFramesActionItemEvent? FoodSpriteFramesActionItemCompleted;

    [SceneData]
    public Gradient foodBitsColors { get; set; } = new();

    [SceneData]
    public string munchAudioVariableName { get; set; } = "Eating";

    [SceneData]
    public bool requiresLicks { get; set; }

    [SceneData]
    public float yummyValue { get; set; }

    [SceneData]
    public float decayAmount { get; set; }

    [SceneData]
    public bool isLiquid { get; set; }

    public SceneObject gameObject => Owner;

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        FoodSpriteFramesActionItemMoved?.Invoke(this);
    }

    public override bool performAcceptFunction(string tag)
    {
        if (timer > 0f || !base.performAcceptFunction(tag))
            return false;

        actionSetTrigger();
        if (_frameIterator < frameCount - 1)
        {
            timer = Rng.Around(biteDuration, biteDurationVar);
            return true;
        }

        if (lastFrameShouldFallOffscreen)
            FoodActionFunctions.discard(this, transformToFall ??= svgRenderer!.Transform);
        FoodSpriteFramesActionItemCompleted?.Invoke(this);
        return true;
    }

    protected override void OnPhysicsStep() => FoodActionFunctions.coolDown(ref timer);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        FoodActionFunctions.destroyFallen(this, transformToFall);
    }
}
