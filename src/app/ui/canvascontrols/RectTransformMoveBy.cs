namespace Anatomo.Ui.CanvasControls;

/// <summary>Slides its canvas rect by an offset when told to.</summary>
public sealed class RectTransformMoveBy : CanvasElement
{
    /// <summary>Canvas units.</summary>
    public Vector2 _moveBy;

    /// <summary>Seconds before it moves.</summary>
    public float _delay = 0.3f;

    public float _duration = 0.5f;
    public Ease _ease = Ease.OutSine;

    public void move() => Rect.TweenAnchoredPosition(Rect.AnchoredPosition + _moveBy, _duration).Eased(_ease).Delayed(_delay);
}
