namespace Anatomo.Body.Wounds;

/// <summary>Draws a few drops of blood where the needle pricks the body.</summary>
public sealed class CirculatoryBleedingController : EmotionBehavior, IAudioVariable
{
    /// <summary>The body's camera; the main camera if empty.</summary>
    public Camera onCamera = null!;

    /// <summary>The layers of the colliders that make up the body.</summary>
    public LayerMask insideBodyColliderMask;

    /// <summary>It is moved to the needle's tip, so the needle's camera must draw it.</summary>
    public ParticleEffect bloodParticles = null!;

    QVAudioVariableInfo? _bloodDrawn;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Needle Blood Pricked", ref _bloodDrawn, 0f);

    protected override void OnCreated() => onCamera ??= Camera.Main!;

    protected override void OnEnabled() => NeedleActionItem.NeedleMoved += NeedleActionItem_NeedleMoved;

    protected override void OnDisabled() => NeedleActionItem.NeedleMoved -= NeedleActionItem_NeedleMoved;

    void NeedleActionItem_NeedleMoved(NeedleActionItem needle)
    {
        if (PhysicsWorld.OverlapPoint(needle.pointOfInterestWorldCamera(onCamera), insideBodyColliderMask) is null)
            return;

        needle.actionSetTrigger();
        bloodParticles.Transform.Position = needle.pointOfInterestWorld.WithZ(bloodParticles.Transform.Position.Z);
        bloodParticles.Play();
        SFX.pulseValue(_bloodDrawn);
        addEmotion();
    }
}
