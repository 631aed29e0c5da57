namespace Anatomo.Closeups.Digestion;

/// <summary>A mouth. It takes bites of the foods that are moved near it and turns them into coloured bits.</summary>
public sealed class EatingController : EmotionBehavior, IAudioVariable
{
    static readonly int Lick = Animator.Hash("Lick");

    /// <summary>Gets the trigger "Lick".</summary>
    public Animator? tongueAnimator;

    /// <summary>The camera that shows the mouth.</summary>
    public Camera foodCamera = null!;

    /// <summary>The middle of the mouth, in this object's space.</summary>
    public Vector2 mouthPosition;

    /// <summary>How near a food must come, in centimetres on the screen.</summary>
    public float foodAcceptanceRadiusCM = 2f;

    /// <summary>Started by each bite, and by each sip.</summary>
    public QVParticleSystem foodEmitter = null!, liquidEmitter = null!;

    /// <summary>The colour components of the two emitters.</summary>
    public QVParticleSystemComponentColor foodColor = null!, liquidColor = null!;

    /// <summary>The tilt of a glass at the very middle of the mouth, in degrees.</summary>
    public float glassRotation = 45f;

    /// <summary>
    /// For a mouth much smaller than the foods: the largest side, in the mouth camera's units, of a food drawn at the mouth, with its
    /// point of interest on the lips. Zero leaves each food under the finger.
    /// </summary>
    public float heldSize;

    // The share of the way into the radius over which a food slides to the lips.
    const float PullWithin = 0.5f;

    readonly Dictionary<string, QVAudioVariableInfo?> audio = [];
    readonly Dictionary<QVActionPanelItem, FoodAtMouth> atMouth = [];
    QVAudioVariableMasterList? audioMaster;

    /// <summary>The names come with the foods, so each is registered at its first bite.</summary>
    public void registerAudioVariables(QVAudioVariableMasterList master) => audioMaster = master;

    public bool attemptToEat(Vector2 screenPos) => CentimetresTo(screenPos).LengthSquared() < foodAcceptanceRadiusCM.Squared();

    public void foodItemMoved<T>(T item) where T : QVActionPanelItem, IFoodActionItem
    {
        var onScreen = OnScreen(item);
        holdAtMouth(item, 1f - CentimetresTo(onScreen).Length() / foodAcceptanceRadiusCM);
        if (attemptToEat(onScreen))
            foodItemAccept(item);
    }

    public void foodItemAccept<T>(T item) where T : QVActionPanelItem, IFoodActionItem
    {
        if (!item.performAcceptFunction(""))
            return;

        var (emitter, color) = item.isLiquid ? (liquidEmitter, liquidColor) : (foodEmitter, foodColor);
        color.colorOverLifetime = item.foodBitsColors;
        emitter.startSystem();
        PlayerPrefVariables.setProperty(AMODefinitions.lastFoodEatenColorKey, item.foodBitsColors.toGradientString(), userProperty: true);
        PlayerPrefVariables.setProperty(AMODefinitions.lastFoodEatenTypeKey, item.isLiquid, userProperty: true);
        if (item.requiresLicks)
            tongueAnimator.OrNull()?.SetTrigger(Lick);
        munchSound(item);
        addEmotion(item.yummyValue);
    }

    public void munchSound(IFoodActionItem item)
    {
        if (audioMaster is null)
            return;
        var name = item.munchAudioVariableName;
        if (!audio.TryGetValue(name, out var variable))
            audio[name] = audioMaster.registerAudioVariable(name, ref variable);
        SFX.pulseValue(variable);
    }

    protected override void OnCreated() => audioMaster ??= GetInParents<QVAudioVariableMasterList>(includeInactive: true);

    protected override void OnEnabled()
    {
        FoodSpriteFramesActionItem.FoodSpriteFramesActionItemMoved += foodItemMoved;
        FoodDisappearingPiecesActionItem.FoodDisappearingPiecesActionItemMoved += foodItemMoved;
        FoodGlassLiquidActionItem.FoodGlassLiquidActionItemMoved += GlassMoved;
    }

    protected override void OnDisabled()
    {
        atMouth.Clear();
        FoodSpriteFramesActionItem.FoodSpriteFramesActionItemMoved -= foodItemMoved;
        FoodDisappearingPiecesActionItem.FoodDisappearingPiecesActionItemMoved -= foodItemMoved;
        FoodGlassLiquidActionItem.FoodGlassLiquidActionItemMoved -= GlassMoved;
    }

    static Vector2 OnScreen(QVActionPanelItem item) => item.onCamera!.WorldToScreen(item.Transform.Position).XY();

    void GlassMoved(FoodGlassLiquidActionItem glass)
    {
        var nearness = 1f - CentimetresTo(OnScreen(glass)).Length() / foodAcceptanceRadiusCM;
        glass.Transform.LocalRotation = Rotations.AboutZ(MathF.Max(nearness, 0f) * glassRotation);
        foodItemMoved(glass);
    }

    void holdAtMouth(QVActionPanelItem item, float nearness)
    {
        if (heldSize <= 0f)
            return;

        var pull = Scalar.SmoothStep(0f, 1f, nearness / PullWithin);
        foreach (var gone in atMouth.Keys.Where(known => !known.Owner.Exists()).ToArray())
            atMouth.Remove(gone);
        FoodAtMouth.Near(atMouth, item, pull)?.place(pull, foodCamera, Transform.PointToWorld(mouthPosition.WithZ()), heldSize);
    }

    Vector2 CentimetresTo(Vector2 screenPoint)
    {
        var mouth = foodCamera.WorldToScreen(Transform.PointToWorld(mouthPosition.WithZ())).XY();
        return (screenPoint - mouth) / QVCameraLayer2D.DotsPerCentimeter;
    }
}
