namespace Anatomo.Body.Brain;

/// <summary>A part of the brain that lights up and sparkles for a while when it is tapped.</summary>
public class BrainRegion : Component, IAudioVariable
{
    public const float highlightDuration = 3f;

    /// <summary>Plays in place of <see cref="highlightParticles"/>.</summary>
    public GenericParticlesPlayer? particlesPlayer;

    /// <summary>The first among the children if empty.</summary>
    public ParticleEffect highlightParticles = null!;

    /// <summary>Colours the region's picture; the first among the children if empty.</summary>
    public QVBasicAnimationColor highlightGraphicAnim = null!;

    /// <summary>The picture's colour while it is lit, and otherwise.</summary>
    public Color highlightColor = Color.White, origColor = Color.White;

    Tween? _highlightColorSeq;
    QVBasicAnimationColor? _lit;

    /// <summary>What lights up when it is next highlighted: the whole picture, unless a part of it does the work.</summary>
    protected virtual QVBasicAnimationColor Lighting => highlightGraphicAnim;
    QVAudioVariableInfo? _tapBrainAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable("TapBrain", ref _tapBrainAudio);

    public virtual void play()
    {
        highlight(true);
        showBrainContent(true);
    }

    public virtual void stop()
    {
        highlight(false);
        showBrainContent(false);
    }

    public virtual void showBrainContent(bool toShow) { }

    public void highlight(bool toShow)
    {
        _highlightColorSeq?.Kill();
        var lit = toShow ? Lighting : _lit ?? highlightGraphicAnim;
        if (toShow && _lit is { } before && before != lit)
            before.FadeTo(origColor);
        _lit = lit;
        lit.FadeTo(toShow ? highlightColor : origColor);
        playParticles(toShow);
        if (toShow)
            _highlightColorSeq = Tweens.After(highlightDuration, () => highlight(false)).OwnedBy(this);
    }

    public void playParticles(bool toPlay)
    {
        if (particlesPlayer is not null && toPlay)
            particlesPlayer.play();
        else if (particlesPlayer is not null)
            particlesPlayer.stop();
        else if (toPlay)
            highlightParticles.Play();
        else
            highlightParticles.Stop();
    }

    protected override void OnCreated()
    {
        highlightParticles ??= GetInChildren<ParticleEffect>()!;
        highlightParticles.PlayOnCreation = false;
        highlightParticles.Stop();
        highlightParticles.Loop = true;
        highlightParticles.MaxParticles = 300;

        highlightGraphicAnim ??= GetInChildren<QVBasicAnimationColor>()!;
        Prepare(highlightGraphicAnim);
    }

    protected static void Prepare(QVBasicAnimationColor lit)
    {
        lit.animateOnEnable = false;
        lit.fadeOnInitialLoad = false;
        lit.defaultDuration = 0.5f;
    }

    protected void OnTap()
    {
        play();
        SFX.pulseValue(_tapBrainAudio);
    }
}
