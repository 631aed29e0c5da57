/*
 * Tells arrivals apart by tag: gas plays its own sound and is marked as exited, while a blob
 * pulses this component's variable.
 */
namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>A trigger at the exit in which gas toots and blobs plop.</summary>
public sealed class LargeIntestineExitAudio : Component, IAudioVariable
{
    const string kFartTag = "FartBubble";
    const string kPoopTag = "Poop";

    QVAudioVariableInfo? _poopExitButtHole;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("poopExitButtHole", ref _poopExitButtHole);

    void OnTriggerEnter2D(Collider other)
    {
        if (other.Owner.Tag == kFartTag)
        {
            // Loudness follows the bubble's x scale on entry; with the default range of 2 to 5,
            // 3.5 gives 0.5.
            other.Get<AudioVariableByScale>()?.playAudio();
            other.Get<PoopFartBubble>()?.exited = true;
        }
        else if (other.Owner.Tag == kPoopTag)
        {
            SFX.pulseValue(_poopExitButtHole);
        }
    }
}
