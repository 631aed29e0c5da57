/*
 * Turns each change of a label dot's mode into a scale tween, switching the dot's object on before
 * it grows and off once it has shrunk; the canvas dot can also fade its image.
 */
namespace Anatomo.Labels;

/// <summary>The dot on a labelled part. At half size it previews the anchor that a dragged label would snap to.</summary>
public abstract class LabelDotBase : Component
{
    const float Seconds = 0.35f;

    Mode _mode;

    public enum Mode
    {
        Invisible,
        HalfSize,
        FullSize,
    }

    public Mode mode
    {
        get => _mode;
        set
        {
            if (value == _mode)
                return;

            _mode = value;
            // A shrink still under way would otherwise compete with the new tween and deactivate
            // the dot when it completes.
            Tweens.Kill(Transform);
            if (value == Mode.Invisible)
            {
                Transform.TweenScale(0f, Seconds).OnComplete(() => Owner.SetActive(false));
                return;
            }

            Owner.SetActive(true);
            Transform.TweenScale(value == Mode.HalfSize ? 0.5f : 1f, Seconds);
        }
    }
}

public sealed class QVLabelDot : LabelDotBase;

public sealed class QVCanvasLabelDot : LabelDotBase
{
    /// <summary>The dot's image.</summary>
    public Graphic _graphic = null!;

    CanvasRect? _rectTransform;

    public CanvasRect rectTransform => _rectTransform ??= CanvasRect.Of(Owner);

    public Tween fadeTo(float alpha, float duration)
    {
        // Targets the graphic, not the transform, so a fade replaces an earlier fade and leaves
        // the scale tween running.
        Tweens.Kill(_graphic);
        return _graphic.TweenAlpha(alpha, duration);
    }
}
