namespace Anatomo.Closeups.Digestion;

/// <summary>The ring of muscle at the stomach's entrance. It opens when food reaches its trigger.</summary>
public sealed class StomachTopSphincter : TimedAnimationOnCollision, IAudioVariable
{
    /// <summary>The two halves, each with its pivot at the wall.</summary>
    public Transform topSpincter = null!, bottomSpincter = null!;

    /// <summary>Their x scale while open.</summary>
    public float topSpincterOpenScale = 0.6f, bottomSpincterOpenScale = 0.7f;

    /// <summary>Closes the opening; a trigger while open.</summary>
    public Collider block = null!;

    QVAudioVariableInfo? _opens, _closes;
    Tween? _animation;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("entranceOpens", ref _opens);
        master.registerAudioVariable("entranceCloses", ref _closes);
    }

    public override void open()
    {
        base.open();
        Squeeze(topSpincterOpenScale, bottomSpincterOpenScale, 0.1f);
        block.IsTrigger = true;
        SFX.pulseValue(_opens);
        if (isDebug)
            Log.Info("OPEN Top Spincter", this);
    }

    public override void close()
    {
        base.close();
        Squeeze(1f, 1f, 0.2f);
        block.IsTrigger = false;
        SFX.pulseValue(_closes);
        if (isDebug)
            Log.Info("CLOSE Top Spincter", this);
    }

    void Squeeze(float top, float bottom, float seconds)
    {
        _animation?.Kill();
        _animation = Tweens.Sequence().Then(topSpincter.TweenScaleX(top, seconds)).With(bottomSpincter.TweenScaleX(bottom, seconds));
    }
}
