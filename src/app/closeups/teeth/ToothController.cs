/*
 * Connects the static food, drag, plaque and brush events to the emitters, sounds, bubbles and
 * decay of one tooth. An accepted food move takes one of three paths, for soda, another liquid or
 * solid food, and each path has its own emitter. Solid chunks carry their food's harm with them,
 * and it comes back through ToothPlaqueHit as decay while they lie on plaque. Brush strokes add
 * bubbles and lower the decay, and ToothWashCollider calls in to take bubbles away. Registration
 * fills the audio variables that later moves pulse.
 */
namespace Anatomo.Closeups.Teeth;

/// <summary>Throws chunks and drops at the tooth while a food is moved, and passes plaque and brushing on to its decay.</summary>
public sealed class ToothController : Component, IAudioVariable
{
    const string SoundPrefix = "Tooth Digest ";
    const float RemainsSeconds = 2f;

    // A food is known by the beginning of its object's name.
    static readonly (string Name, string Sound)[] Foods =
    [
        ("Apple", "Apple"), ("Banana", "Banana"), ("Broccoli", "Broccoli"), ("Cake", "Cake"), ("Carrot", "Carrot"), ("Chicken", "Chicken"),
        ("Cookie", "Cookie"), ("Corn", "Corn"), ("Fish", "Fish"), ("Ice Cream", "Icecream"), ("Pizza", "Pizza"), ("Rice", "Rice"),
        ("Sandwich", "Sandwich"), ("Watermelon", "Watermelon"),
    ];

    /// <summary>Started by each bite or sip.</summary>
    public QVParticleSystem foodEmitter = null!, waterEmitter = null!, sodaEmitter = null!;

    /// <summary>The food emitter's colour component.</summary>
    public QVParticleSystemComponentColor foodColor = null!;

    /// <summary>The food emitter's decay component.</summary>
    public ParticleSystemComponentSetDecayAmount foodDecay = null!;

    public ToothBrushBubbles brushBubbles = null!;

    public ToothDecay toothDecay = null!;

    /// <summary>A note for authoring tools: the camera that shows the tooth.</summary>
    public Camera? foodCamera;

    /// <summary>
    /// Runs parallel to Foods: index 9, "Ice Cream", holds the variable registered as "Tooth Digest
    /// Icecream". Both are read by the same index, so their order must stay in step.
    /// </summary>
    readonly QVAudioVariableInfo?[] _chewing = new QVAudioVariableInfo?[Foods.Length];
    QVAudioVariableInfo? _glassFluid, _sodaOpen, _soda;
    bool hasSodaOpened;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable(SoundPrefix + "Glass Fluid", ref _glassFluid);
        for (var i = 0; i < Foods.Length; i++)
            master.registerAudioVariable(SoundPrefix + Foods[i].Sound, ref _chewing[i]);
        master.registerAudioVariable(SoundPrefix + "Soda Open", ref _sodaOpen);
        master.registerAudioVariable(SoundPrefix + "Soda", ref _soda);
    }

    /// <summary>
    /// ToothWashCollider decides which drops count, so no timing is checked here.
    /// </summary>
    public void waterHit() => brushBubbles.removeParticle();

    /// <summary>
    /// The events are static and would keep a disabled tooth reacting, so each subscription here
    /// needs its counterpart in OnDisabled.
    /// </summary>
    protected override void OnEnabled()
    {
        FoodSpriteFramesActionItem.FoodSpriteFramesActionItemMoved += FoodMoved;
        FoodDisappearingPiecesActionItem.FoodDisappearingPiecesActionItemMoved += FoodMoved;
        FoodGlassLiquidActionItem.FoodGlassLiquidActionItemMoved += FoodMoved;
        FoodSpriteFramesActionItem.FoodSpriteFramesActionItemCompleted += FoodFinished;
        FoodDisappearingPiecesActionItem.FoodDisappearingPiecesActionItemCompleted += FoodFinished;
        QVActionPanelItem.ActionItemMoveEnded += DragEnded;
        // Binds to the ToothDecay held at this moment. Replacing the field while enabled would
        // leave the old one subscribed, because OnDisabled would try to remove a different
        // delegate.
        ToothPlaqueHit.ToothPlaqueStay += toothDecay.addDecay;
        ToothBrushController.ToothMoveStay += Brushed;
    }

    protected override void OnDisabled()
    {
        FoodSpriteFramesActionItem.FoodSpriteFramesActionItemMoved -= FoodMoved;
        FoodDisappearingPiecesActionItem.FoodDisappearingPiecesActionItemMoved -= FoodMoved;
        FoodGlassLiquidActionItem.FoodGlassLiquidActionItemMoved -= FoodMoved;
        FoodSpriteFramesActionItem.FoodSpriteFramesActionItemCompleted -= FoodFinished;
        FoodDisappearingPiecesActionItem.FoodDisappearingPiecesActionItemCompleted -= FoodFinished;
        QVActionPanelItem.ActionItemMoveEnded -= DragEnded;
        ToothPlaqueHit.ToothPlaqueStay -= toothDecay.addDecay;
        ToothBrushController.ToothMoveStay -= Brushed;
    }

    static bool IsCalled(IFoodActionItem food, string name) => food.gameObject.Name.StartsWith(name, StringComparison.Ordinal);

    static void FoodFinished(IFoodActionItem food) => food.gameObject.Destroy(RemainsSeconds);

    /// <summary>
    /// The two constraints let one handler serve three event types while reaching both the panel
    /// item's accept check and the food's own data.
    /// </summary>
    void FoodMoved<T>(T food) where T : QVActionPanelItem, IFoodActionItem
    {
        if (!food.performAcceptFunction(""))
            return;

        // Tested before isLiquid, so that a soda gets its own emitter and sounds even if it also
        // counts as a liquid.
        if (IsCalled(food, "Soda"))
        {
            sodaEmitter.startSystem();
            SFX.pulseValue(hasSodaOpened ? _soda : _sodaOpen);
            hasSodaOpened = true;
        }
        else if (food.isLiquid)
        {
            waterEmitter.startSystem();
            SFX.pulseValue(_glassFluid);
        }
        else
        {
            Chew(food);
        }
    }

    void Chew(IFoodActionItem food)
    {
        // Colour and harm are set before the emitter starts, because the decay component copies
        // its amount into each chunk as that particle is initialized.
        foodColor.colorOverLifetime = food.foodBitsColors;
        foodDecay.decayAmount = food.decayAmount;
        foodEmitter.startSystem();
        // The match is case-sensitive, by prefix, and the first entry wins; no match gives -1,
        // which still throws chunks but has no sound.
        var kind = Array.FindIndex(Foods, known => IsCalled(food, known.Name));
        if (kind >= 0)
            SFX.pulseValue(_chewing[kind]);
        else
            Log.Info("Particle not recognized", this);
    }

    /// <summary>
    /// The end of a drag of any panel item resets this, so the next soda drag begins with the
    /// opening sound again.
    /// </summary>
    void DragEnded(QVActionPanelItem item) => hasSodaOpened = false;

    void Brushed(Vector3 position)
    {
        brushBubbles.addParticle(position);
        toothDecay.brush(position);
    }
}
