/*
 * Runs a timed show: a request clears the whole set, picks one picture at random, fades it in and
 * later fades it out. The steps sit in one sequence kept in _seq, so a new request or a hide can
 * cancel whatever has not happened yet. _lastImage remembers the pick, because hiding must fade
 * that picture whether or not its time was up. Subclasses add their own motion around
 * showResponse.
 */
namespace Anatomo.Body.Brain;

/// <summary>Fades in one of a set of pictures, and out again after a while.</summary>
public class RandomImageFromSetAction : AbstractResponseAction
{
    public const float durationFadeToClear = 0.2f;

    /// <summary>One for each picture, on the picture's object.</summary>
    public QVBasicAnimationColor[] imageFadeAnims = [];

    /// <summary>Also fades a picture's <see cref="BasicAnimationMaterialColor"/>.</summary>
    public bool animateTextureColor;

    /// <summary>Seconds of the fade in, and of the fade out.</summary>
    public float fadeDuration = 0.5f;

    /// <summary>Seconds from the one to the other.</summary>
    public float highlightDuration = 3f;

    /// <summary>Makes every picture transparent to begin with.</summary>
    public bool fadeAtCreation = true;

    readonly Color _fadeColor = Faded, _fullColor = Color.White;
    Tween? _seq;
    QVBasicAnimationColor? _lastImage;

    public override void showResponse(bool toShow)
    {
        // Killed on hiding too; otherwise a hide during the first 0.2 seconds would still be
        // followed by a picture fading in.
        _seq?.Kill();
        if (!toShow)
        {
            fadeOutLastImage();
            return;
        }

        clear();
        // The second wait starts together with the fade in, so it includes it. With the defaults
        // the picture starts to appear at 0.2 s, is full at 0.7 s, starts to fade at 3.2 s and is
        // gone at 3.7 s.
        _seq = Tweens.Sequence().Wait(durationFadeToClear).Call(FadeInAny).Wait(highlightDuration).Call(fadeOutLastImage).OwnedBy(this);
    }

    public void clear()
    {
        foreach (var picture in imageFadeAnims)
            Fade(picture, _fadeColor, durationFadeToClear);
    }

    public void fadeOutLastImage()
    {
        // Null until the first pick, so hiding before any showing does nothing.
        if (_lastImage is not null)
            Fade(_lastImage, _fadeColor, fadeDuration);
    }

    public void setToFadedImmediate()
    {
        foreach (var picture in imageFadeAnims)
        {
            // Inactive children are included, so that a part switched on later does not appear at
            // full colour.
            foreach (var renderer in picture.GetAllInChildren<Renderer>(includeInactive: true))
            {
                if (renderer is SpriteRenderer or VectorRenderer)
                    renderer.Color = _fadeColor;
                else if (renderer is MeshRenderer && picture.Get<BasicAnimationMaterialColor>() is { } material)
                    renderer.Material.SetColor(material.colorPropertyName, _fadeColor);
            }
            picture.GetAllInChildren<VertexColorPaint>().ForEach(paint => paint.tintColor = _fadeColor);
        }
    }

    protected override void OnCreated()
    {
        if (fadeAtCreation)
            setToFadedImmediate();
    }

    void FadeInAny()
    {
        _lastImage = Rng.Pick(imageFadeAnims);
        // The set has just been cleared, so the fade starts from the faded colour.
        _lastImage.colorFrom = _fadeColor;
        Fade(_lastImage, _fullColor, fadeDuration);
    }

    void Fade(QVBasicAnimationColor picture, Color color, float seconds)
    {
        picture.defaultDuration = seconds;
        picture.FadeTo(color);
        // The material is a second animation beside the picture's own, and gets the same target
        // and duration to keep the two in step.
        if (!animateTextureColor || picture.Get<BasicAnimationMaterialColor>() is not { } material)
            return;

        material.killAnimations();
        material.defaultDuration = seconds;
        material.colorTo = color;
        material.performAnimation();
    }
}
