namespace Anatomo.Toolkit.Animation;

/// <summary>
/// Fades objects to a colour: their sprite, and the first of their vector picture, vertex paint, texture blend and world text.
/// </summary>
public class QVBasicAnimationColor : QVBasicAnimationAbstract
{
    /// <summary>The colour they end with.</summary>
    public Color colorTo;

    /// <summary>Fades to <see cref="colorFrom"/> when the component is disabled.</summary>
    public bool fadeOnDisable;

    /// <summary>Only for the fade on disabling; a play starts from the present colour.</summary>
    public Color colorFrom;

    /// <summary>Vector pictures take only the alpha.</summary>
    public bool onlyAnimateAlpha;

    /// <summary>Colours everything below the objects too.</summary>
    public bool recurseOverChildren;

    /// <summary>Off, the first enabling shows the objects as they are placed, and only later ones play.</summary>
    public bool fadeOnInitialLoad = true;

    /// <summary>When recursing: deactivates what has faded to nothing, and activates what fades in.</summary>
    public bool disabledWhenTransparent;

    /// <summary>What is coloured.</summary>
    public List<SceneObject> fadableObjects = [];

    readonly List<SceneObject> _vanishing = [];
    bool hasLoadedInitially;
    Tween? _seq;

    public override float performAnimation(float duration) => fadeObjectsTo(colorTo, duration);

    /// <summary>Returns the seconds of the longest tween, loops included.</summary>
    public float fadeObjectsTo(Color end, float duration)
    {
        var longest = 0f;
        foreach (var fadable in fadableObjects.Where(Existence.Exists))
        {
            var seconds = recurseOverChildren ? fadeObjectsRecursive(fadable.Transform, end, duration) : Fade(fadable, end, duration);
            longest = MathF.Max(longest, seconds);
        }
        return longest;
    }

    public float fadeObjectsRecursive(Transform trans, Color end, float duration)
    {
        var longest = Fade(trans.Owner, end, duration);
        if (disabledWhenTransparent)
            FollowVisibility(trans.Owner, isVisible: end.A > 0f, duration);
        for (var i = 0; i < trans.ChildCount; i++)
            longest = MathF.Max(longest, fadeObjectsRecursive(trans.Children[i], end, duration));
        return longest;
    }

    public override void killAnimations()
    {
        killTweener(_seq);
        _vanishing.Clear();
        base.killAnimations();
    }

    protected override void OnEnabled()
    {
        if (!animateOnEnable)
            return;

        if (fadeOnInitialLoad || hasLoadedInitially)
            performAnimation();
        hasLoadedInitially = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (fadeOnDisable && !_applicationQuitting)
            fadeObjectsTo(colorFrom, defaultDuration);
    }

    float Fade(SceneObject fadable, Color end, float duration) =>
        MathF.Max(Register(fadable.Get<SpriteRenderer>()?.TweenColor(end, duration)), Register(FadeArtwork(fadable, end, duration)));

    Tween? FadeArtwork(SceneObject fadable, Color end, float duration)
    {
        if (fadable.Get<VectorRenderer>() is { } picture)
            return onlyAnimateAlpha ? picture.TweenAlpha(end.A, duration) : picture.TweenColor(end, duration);
        if (fadable.Get<VertexColorPaint>() is { } paint)
            return paint.colorTo(end, duration);
        if (fadable.Get<QVColorTextureBlend>() is not { } blend)
            return fadable.Get<TextRenderer>()?.TweenColor(end, duration);

        // A texture blend always fades in from nothing.
        blend.SetAlpha(0f);
        return Tweens.Between(0f, end.A, duration, blend.SetAlpha, blend);
    }

    void FollowVisibility(SceneObject node, bool isVisible, float duration)
    {
        _vanishing.Remove(node);
        if (isVisible)
        {
            node.SetActive(true);
            return;
        }

        _vanishing.Add(node);
        killTweener(_seq);
        _seq = Tweens.After(duration, DeactivateVanished).OwnedBy(this);
    }

    void DeactivateVanished()
    {
        SceneObject[] vanished = [.. _vanishing.Where(Existence.Exists)];
        _vanishing.Clear();
        foreach (var node in vanished)
            node.SetActive(false);
    }
}
