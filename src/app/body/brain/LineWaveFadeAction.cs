namespace Anatomo.Body.Brain;

/// <summary>Shows a moving wave for a while.</summary>
public sealed class LineWaveFadeAction : AbstractResponseAction
{
    /// <summary>On the object that has the line.</summary>
    public QVBasicAnimationLineColor line = null!;

    /// <summary>Runs only from a showing until the response is hidden.</summary>
    public LineWave? lineWave;

    public Color fullColor = Color.White, fadedColor = Color.White;

    /// <summary>A drawing that comes and goes with the wave, in white of the same alpha, such as an ear that hears it.</summary>
    public QVBasicAnimationColor? picture;

    /// <summary>Seconds of a fade, and from the fade in to the fade out.</summary>
    public float fadeDuration = 0.5f, highlightDuration = 3f;

    LineRenderer lineRenderer = null!;
    Tween? _seq;

    public override void showResponse(bool toShow)
    {
        _seq?.Kill();
        lineWave?.Enabled = toShow;
        if (!toShow)
        {
            setFadedDirectly();
            return;
        }

        fadeLine(true);
        _seq = Tweens.After(highlightDuration, () => fadeLine(false)).OwnedBy(this);
    }

    public void fadeLine(bool toFadeIn)
    {
        line.killAnimations();
        line.colorFromLineStart = line.colorFromLineEnd = toFadeIn ? fadedColor : fullColor;
        line.colorToLineStart = line.colorToLineEnd = toFadeIn ? fullColor : fadedColor;
        line.defaultDuration = fadeDuration;
        line.performAnimation();
        picture?.killAnimations();
        picture?.fadeObjectsTo(Color.White with { A = toFadeIn ? 1f : 0f }, fadeDuration);
    }

    public void setFadedDirectly()
    {
        line.killAnimations();
        lineRenderer.StartColor = lineRenderer.EndColor = fadedColor;
        picture?.killAnimations();
        picture?.fadeObjectsTo(Color.White with { A = 0f }, 0f);
    }

    protected override void OnCreated()
    {
        lineWave?.Enabled = false;
        lineRenderer = line.Get<LineRenderer>()!;
        setFadedDirectly();
    }
}
