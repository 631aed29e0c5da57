/*
 * While enabled, answers the static events of the sanitizer bottles: a move decides whether a
 * bottle's action runs, and its animation later triggers the squirt.
 */
namespace Anatomo.Closeups.HandWashing;

/// <summary>Keeps the sanitizer on the hand.</summary>
public sealed class SanitizerController : DetectSurfacePlaceParticlesControllerAbstract, IAudioVariable
{
    public QVSerializedAudioVariable _squirtAudioVar = new();

    public void registerAudioVariables(QVAudioVariableMasterList master) => _squirtAudioVar.register(master);

    protected override void OnEnabled()
    {
        SanitizerActionItem.SanitizerMoved += Moved;
        SanitizerActionItem.SanitizerSquirt += Squirt;
    }

    /// <summary>
    /// Static events outlive this controller, so a handler left subscribed would go on being called
    /// after it is disabled.
    /// </summary>
    protected override void OnDisabled()
    {
        SanitizerActionItem.SanitizerMoved -= Moved;
        SanitizerActionItem.SanitizerSquirt -= Squirt;
    }

    void Moved(SanitizerActionItem item) => item.actionSetBool(detectSurface(item, out _) is not null);

    void Squirt(SanitizerActionItem item)
    {
        Sprinkle(item, probability: 0.5f);
        _squirtAudioVar.pulseValue();
    }
}
