namespace Anatomo.Closeups.HandWashing;

/// <summary>Keeps the soap on the hand.</summary>
public sealed class SoapBottleController : DetectSurfacePlaceParticlesControllerAbstract, IAudioVariable
{
    /// <summary>The pool's colour component, which is given the colour of each bottle that squirts.</summary>
    public QVParticleSystemComponentSimpleColor _particleColorer = null!;

    public QVSerializedAudioVariable _squirtAudioVar = new();

    public void registerAudioVariables(QVAudioVariableMasterList master) => _squirtAudioVar.register(master);

    protected override void OnEnabled()
    {
        SoapBottleActionItem.SoapBottleMoved += Moved;
        SoapBottleActionItem.SoapBottleSquirt += Squirt;
    }

    protected override void OnDisabled()
    {
        SoapBottleActionItem.SoapBottleMoved -= Moved;
        SoapBottleActionItem.SoapBottleSquirt -= Squirt;
    }

    void Moved(SoapBottleActionItem item) => item.actionSetBool(detectSurface(item, out _) is not null);

    void Squirt(SoapBottleActionItem item)
    {
        // A bottle that was let go is fading, and its soap must not.
        _particleColorer.color = item.soapColor.WithAlpha(1f);
        Sprinkle(item, probability: 0.5f);
        _squirtAudioVar.pulseValue();
    }
}
