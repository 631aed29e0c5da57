namespace Anatomo.Body.Senses;

/// <summary>Creaks as the eyeball turns, but only while a muscle is dragged.</summary>
public sealed class EyeballAudioController : TriggerAudioOnRotationChange
{
    public EyeMuscleTouchController touchController = null!;

    public override void trigger()
    {
        if (touchController.panningCount != 0)
            base.trigger();
    }
}
