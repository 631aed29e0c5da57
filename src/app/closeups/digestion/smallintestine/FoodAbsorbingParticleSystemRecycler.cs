namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>A surface that takes in the bits of food that touch it: each shrinks away and goes back to its pool.</summary>
public sealed class FoodAbsorbingParticleSystemRecycler : QVParticleSystemParticleRecycler, IAudioVariable
{
    const string tagWhenRecycled = "IsRecycled";
    const float absorbingDurationMin = 2f, absorbingDurationMax = 3f;
    const float RestoreAfterSeconds = 0.3f;

    /// <summary>Holds the bit still while it shrinks.</summary>
    public bool freezeTargetWhileAbsorbing = true;

    /// <summary>Carries the bit along while it shrinks.</summary>
    public bool reparentTargetToSelfWhileAbsorbing;

    /// <summary>With both set, a recycler made at run time registers its own audio variable.</summary>
    public bool playAudioOnAbsorb, isInstantiatedItem;

    /// <summary>Pulsed for each bit.</summary>
    [QVAudioVariable]
    public string triggerName = "";

    /// <summary>Sets <see cref="playTrigger"/> on the animator for each bit.</summary>
    public bool playAnimationOnRecycle;

    public Animator? animator;

    [QVAnimatorParam(nameof(animator))]
    public string playTrigger = "Go";

    QVAudioVariableInfo? _audioOnAbsorb;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable(triggerName, ref _audioOnAbsorb);

    public override bool tryRecycle(Collider collider)
    {
        if (collider.Owner.Tag == tagWhenRecycled || !matches(collider))
            return false;
        if (playAnimationOnRecycle)
            animator?.SetTrigger(playTrigger);
        if (collider.Get<QVRecyclableParticle>() is not { } bit)
            return false;

        var (originalTag, originalParent) = (bit.Owner.Tag, bit.Transform.Parent);
        Seize(bit);
        var seconds = Rng.Range(absorbingDurationMin, absorbingDurationMax);
        var absorbing = Tweens.Sequence().Then(bit.Transform.TweenScale(0f, seconds).Eased(Ease.InSine));
        // A carried bit is drawn in as well, toward the middle of the surface, so that it sinks into it rather than
        // sticking to its edge beside the bits that came with it.
        if (reparentTargetToSelfWhileAbsorbing)
            absorbing.With(bit.Transform.TweenLocalPosition(Middle().WithZ(bit.Transform.LocalPosition.Z), seconds).Eased(Ease.OutSine));
        absorbing
            .Call(() => bit.recycleParticle())
            .Wait(RestoreAfterSeconds)
            .Call(() => Release(bit, originalTag, originalParent))
            .OwnedBy(bit);
        return true;
    }

    protected override void OnStarted()
    {
        if (playAudioOnAbsorb && isInstantiatedItem)
            QVAudioVariableMasterList.registerAudioVariables(this);
    }

    Vector2 Middle() => Get<Collider>()?.Offset ?? Vector2.Zero;

    void Seize(QVRecyclableParticle bit)
    {
        bit.Owner.Tag = tagWhenRecycled;
        bit.Get<AutonomousBodyTarget>()?.isAvailableForSeeking = false;
        bit.Get<HighlightOnGlobalDragEvent>()?.canHighlight = false;
        bit.Get<ParticlesOnColliderEnter>()?.playParticles();
        SFX.pulseValue(_audioOnAbsorb);
        if (freezeTargetWhileAbsorbing)
            bit.Get<RigidBody>()?.Kind = BodyKind.Static;
        if (reparentTargetToSelfWhileAbsorbing)
            bit.Transform.SetParent(Transform, true);
    }

    void Release(QVRecyclableParticle bit, string originalTag, Transform? originalParent)
    {
        if (reparentTargetToSelfWhileAbsorbing)
            bit.Transform.SetParent(originalParent, true);
        bit.Get<RigidBody>()?.Kind = BodyKind.Dynamic;
        bit.Owner.Tag = originalTag;
        bit.Get<AutonomousBodyTarget>()?.isAvailableForSeeking = true;
    }
}
