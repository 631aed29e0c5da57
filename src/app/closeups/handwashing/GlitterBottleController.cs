/*
 * While enabled, listens to the static events of glitter bottles: a move tells the bottle whether
 * hand spots lie within reach of its point of interest, and a spill gives the free spots there
 * their chance of glitter.
 */
namespace Anatomo.Closeups.HandWashing;

/// <summary>Keeps the glitter on the hand.</summary>
public sealed class GlitterBottleController : DetectSurfacePlaceParticlesControllerAbstract, IAudioVariable
{
    /// <summary>The chance of each spot under a spill.</summary>
    public float _glitterPlacementProbability = 0.8f;

    public QVSerializedAudioVariable _spillAudioVar = new();

    public void registerAudioVariables(QVAudioVariableMasterList master) => _spillAudioVar.register(master);

    /// <summary>Lets a spot's glitter fall off.</summary>
    public bool Loosen(Collider spot) => removeParticleOnCollider2D(spot, animateDuration: 1f, delay: 0.5f, AnimationType.Fall);

    protected override void OnEnabled()
    {
        GlitterBottleActionItem.GlitterBottleMoved += Moved;
        GlitterBottleActionItem.GlitterBottleSpill += Spill;
    }

    /// <summary>
    /// The events are static, so a handler left on them would keep a disabled controller reacting.
    /// </summary>
    protected override void OnDisabled()
    {
        GlitterBottleActionItem.GlitterBottleMoved -= Moved;
        GlitterBottleActionItem.GlitterBottleSpill -= Spill;
    }

    void Moved(GlitterBottleActionItem item) => item.actionSetBool(!SpotsNear(pointOfInterestWorld(item)).IsEmpty);

    void Spill(GlitterBottleActionItem item)
    {
        Sprinkle(item, _glitterPlacementProbability);
        // Pulses even when the spill placed nothing, as when it misses the hand or the spots
        // already have glitter.
        _spillAudioVar.pulseValue();
    }
}
