/*
 * Turns the moves of a dragged tap into running water. Each move looks up the spots near the tap's
 * point, switches the tap and its spray sound by whether there are any, and rinses them one by
 * one. A running tap that is held still repeats its move event, so rinsing goes on without a drag.
 */
namespace Anatomo.Closeups.HandWashing;

/// <summary>Wets the hand, and rinses off bubbles, glitter, sanitizer and dead germs.</summary>
public sealed class WaterFaucetController : DetectSurfacePlaceParticlesControllerAbstract, IAudioVariable
{
    const float _kRemoveGlitterProbability = 0.08f;

    public HandWashingPathogenController _pathogenController = null!;

    public SanitizerController _sanitizerController = null!;

    public GlitterBottleController _glitterBottleController = null!;

    /// <summary>Its particles are the bubbles.</summary>
    public HandWashingInteractionController _handWashingInteractionController = null!;

    /// <summary>1 while the tap is over the hand, else 0.</summary>
    public QVSerializedAudioVariable _sprayAudioVar = new();

    public void registerAudioVariables(QVAudioVariableMasterList master) => _sprayAudioVar.register(master);

    protected override void OnEnabled()
    {
        WaterFaucetActionItem.WaterFaucetMoved += Moved;
        WaterFaucetActionItem.WaterFaucetMoveEnded += TurnOff;
    }

    protected override void OnDisabled()
    {
        WaterFaucetActionItem.WaterFaucetMoved -= Moved;
        WaterFaucetActionItem.WaterFaucetMoveEnded -= TurnOff;
    }

    void Moved(WaterFaucetActionItem faucet)
    {
        var point = pointOfInterestWorld(faucet);
        var spots = SpotsNear(point);
        faucet.forceField.Transform.Position = point.WithZ();
        Run(faucet, !spots.IsEmpty);
        foreach (var spot in spots)
            Rinse(spot, faucet);
    }

    void TurnOff(WaterFaucetActionItem faucet) => Run(faucet, false);

    void Run(WaterFaucetActionItem faucet, bool on)
    {
        faucet.actionSetBool(on);
        _sprayAudioVar.setValue(on ? 1f : 0f);
    }

    void Rinse(Collider spot, WaterFaucetActionItem faucet)
    {
        var wetted = probabilityPlaceParticle(spot, 0.5f) is not null;
        _pathogenController.ThrowOffIfDead(spot);
        // The removal must stay on the left: || skips the roll once it returns true, whereas the
        // other order would skip the removal in about 8% of passes.
        if (_handWashingInteractionController.removeParticleOnCollider2D(spot, 0.2f) || Chance.Of(_kRemoveGlitterProbability))
        {
            _glitterBottleController.Loosen(spot);
            // Each call cancels the pending switch-off, so the field stays on until 0.2 seconds
            // after the last one.
            faucet.turnOnForceFieldForDuration(0.2f);
        }

        // Sanitizer is removed only in a pass that also placed water on the spot.
        if (wetted)
            _sanitizerController.removeParticleOnCollider2D(spot, 0f);
    }
}
