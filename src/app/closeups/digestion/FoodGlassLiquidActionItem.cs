namespace Anatomo.Closeups.Digestion;

/// <summary>A glass whose drink sinks with each sip.</summary>
public sealed class FoodGlassLiquidActionItem : AnimatedFoodActionItem, IFoodActionItem
{
    // Less than this is what rounding leaves of an empty glass.
    const float Dregs = 1e-5f;

    /// <summary>The drink's surface. It starts half-way unless its target level is set.</summary>
    public LiquidLevel liquid = null!;

    /// <summary>The share of a full glass that one sip takes.</summary>
    public float normalizedDrinkAmount = 0.2f;

    /// <summary>Seconds between sips, and the random change to each side.</summary>
    public float drinkDuration = 1f, drinkDurationVar = 0.25f;

    /// <summary>The part of the drink that shifts sideways as the glass tilts.</summary>
    public Transform onRotateMoveTransform = null!;

    /// <summary>How far it has shifted when the glass is upside down.</summary>
    public float onRotateMoveByMax = 1f;

    public FoodGlassLiquidActionItem() => munchAudioVariableName = "Drinking";

    public delegate void FoodGlassLiquidActionItemEvent(FoodGlassLiquidActionItem item);

    public static event FoodGlassLiquidActionItemEvent? FoodGlassLiquidActionItemMoved;

    public static event FoodGlassLiquidActionItemEvent? FoodGlassLiquidActionItemCompleted;

    public bool isLiquid => true;

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        FoodGlassLiquidActionItemMoved?.Invoke(this);
    }

    public override bool performAcceptFunction(string tag)
    {
        if (!base.performAcceptFunction(tag) || liquid.targetLevelNormalized <= 0f)
            return false;

        var left = liquid.targetLevelNormalized - normalizedDrinkAmount;
        var isEmpty = left < Dregs;
        liquid.targetLevelNormalized = isEmpty ? 0f : left;
        if (isEmpty)
            FoodGlassLiquidActionItemCompleted?.Invoke(this);
        timer = Rng.Around(drinkDuration, drinkDurationVar);
        return true;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        var tilt = Scalar.AngleBetween(0f, Transform.LocalAngle);
        onRotateMoveTransform.SetLocalPositionX(onRotateMoveByMax * tilt / -180f);
    }
}
