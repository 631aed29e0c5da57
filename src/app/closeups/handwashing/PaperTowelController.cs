/*
 * Turns each move of a paper towel into chances to take things off the hand. While enabled, Moved
 * finds the spots near the towel, tells the towel whether it touches any, and passes each to Wipe,
 * which asks the controllers of water, soap, sanitizer, bubbles, glitter and germs in turn. Those
 * controllers do the removing, and nothing is remembered here between moves. Their answers help to
 * decide whether the wiping sound plays.
 */
namespace Anatomo.Closeups.HandWashing;

/// <summary>Wipes the spots that the paper towel passes. Water always goes; soap and glitter are stubborn.</summary>
public sealed class PaperTowelController : DetectSurfaceControllerAbstract, IAudioVariable
{
    const float _kRemoveGlitterProbability = 0.08f;
    /// <summary>
    /// Drawn anew for each spot at each move, so soap takes ten moves over its spot on average.
    /// </summary>
    const float _kRemoveSoapProbability = 0.1f;
    const float _kRemoveBubblesProbability = 0.5f;
    const float _kRemovePathogensProbability = 0.25f;
    const float _kRemoveSanitizerProbability = 0.9f;
    const float _kRemoveWaterOrSoapElsewhereProbability = 0.01f;
    const float DryRustleProbability = 0.1f;
    const float ShrinkSeconds = 0.2f;
    const float BubbleLingerSeconds = 3f;

    public HandWashingPathogenController _pathogenController = null!;

    /// <summary>Its particles are the bubbles.</summary>
    public HandWashingInteractionController _handWashingInteractionController = null!;

    public WaterFaucetController _waterFaucetController = null!;

    public GlitterBottleController _glitterBottleController = null!;

    public SoapBottleController _soapBottleController = null!;

    public SanitizerController _sanitizerController = null!;

    public QVSerializedAudioVariable _wipeAudioVar = new();

    public delegate void PaperTowelControllerEvent(PaperTowelController controller);

    /// <summary>Raised at every move of the towel, whether or not anything came off.</summary>
    public static event PaperTowelControllerEvent? PaperTowelClearedSomething;

    public void registerAudioVariables(QVAudioVariableMasterList master) => _wipeAudioVar.register(master);

    protected override void OnEnabled()
    {
        // The events are static, so a handler left on would keep this component reacting after it
        // is disabled.
        PaperTowelActionItem.PaperTowelMoved += Moved;
        PaperTowelActionItem.PaperTowelMoveEnded += Lifted;
    }

    protected override void OnDisabled()
    {
        PaperTowelActionItem.PaperTowelMoved -= Moved;
        PaperTowelActionItem.PaperTowelMoveEnded -= Lifted;
    }

    static void Lifted(PaperTowelActionItem towel) => towel.actionSetBool(false);

    static bool WipeFirst(DetectSurfacePlaceParticlesControllerAbstract kind) =>
        kind.randomOccupiedCollider() is { } spot && kind.removeParticleOnCollider2D(spot, ShrinkSeconds);

    void Moved(PaperTowelActionItem towel)
    {
        var point = pointOfInterestWorld(towel);
        var spots = SpotsNear(point);
        // Lets the towel crumple from its next move on, as it has already swayed for this one when
        // the event arrives.
        towel.actionSetBool(!spots.IsEmpty);
        towel.forceField.Owner.SetActive(!spots.IsEmpty);
        towel.forceField.Transform.Position = point.WithZ();

        // Starts true in about one move of ten, so the sound can play even where nothing comes
        // off.
        var wiped = Chance.Of(DryRustleProbability);
        foreach (var spot in spots)
            wiped |= Wipe(spot);
        // The wipe elsewhere is tried only when wiped is still false, and it takes at most one
        // particle of each kind.
        if (wiped || (Chance.Of(_kRemoveWaterOrSoapElsewhereProbability) && WipeElsewhere()))
            _wipeAudioVar.pulseValue();
        PaperTowelClearedSomething?.Invoke(this);
    }

    bool Wipe(Collider spot)
    {
        var wiped = _waterFaucetController.removeParticleOnCollider2D(spot, ShrinkSeconds);
        wiped |= _soapBottleController.removeParticleOnCollider2DWithProbability(spot, _kRemoveSoapProbability, ShrinkSeconds);
        wiped |= _sanitizerController.removeParticleOnCollider2DWithProbability(spot, _kRemoveSanitizerProbability, ShrinkSeconds);
        var tookBubble = _handWashingInteractionController
            .removeParticleOnCollider2DWithProbability(spot, _kRemoveBubblesProbability, ShrinkSeconds, BubbleLingerSeconds);
        // A bubble that comes off always tries the glitter too, so on a spot with a bubble the
        // chance is 0.5 + 0.5 × 0.08 = 0.54 a move.
        if (tookBubble || Chance.Of(_kRemoveGlitterProbability))
            wiped |= _glitterBottleController.Loosen(spot);
        if (Chance.Of(_kRemovePathogensProbability))
            wiped |= _pathogenController.ThrowOffIfDead(spot);
        return wiped;
    }

    // Spares the child the hunt for a last drop.
    bool WipeElsewhere() => WipeFirst(_handWashingInteractionController) | WipeFirst(_waterFaucetController)
        | WipeFirst(_soapBottleController) | WipeFirst(_glitterBottleController) | WipeFirst(_sanitizerController);
}
