namespace Anatomo.Ui.CanvasControls;

/// <summary>Slides a canvas panel out past one side of its parent and back. Lay the panel out in its shown place.</summary>
public sealed class QVCanvasFullscreenTransition : CanvasElement
{
    /// <summary>The side that the panel leaves to and comes from.</summary>
    public Side fromSide;

    /// <summary>Seconds before it slides in.</summary>
    public float _showDelay;

    /// <summary>Seconds before it slides out.</summary>
    public float _hideDelay;

    /// <summary>Whether it starts shown.</summary>
    public bool _isShowing;

    CanvasRect? _rectTransform;
    Canvas? _canvas;
    Vector2 _inside;
    FrameTask? _replacement;

    public enum Side
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    public bool isShowing => _isShowing;

    /// <summary>Returns null when the panel is placed at once.</summary>
    public Tween? show(float duration, Ease ease)
    {
        lazyInit();
        _isShowing = true;
        return slideTo(_inside, duration, _showDelay, ease);
    }

    /// <summary>Returns null when the panel is placed at once.</summary>
    public Tween? hide(float duration, Ease ease)
    {
        lazyInit();
        _isShowing = false;
        return slideTo(outside(), duration, _hideDelay, ease);
    }

    protected override void OnEnabled()
    {
        QVOrientationChangeNotifier.OrientationChanged += OrientationChanged;
        place();
    }

    protected override void OnDisabled() => QVOrientationChangeNotifier.OrientationChanged -= OrientationChanged;

    void lazyInit()
    {
        if (_rectTransform.Exists() && _canvas.Exists())
            return;

        _rectTransform = Rect;
        _canvas = GetInParents<Canvas>(includeInactive: true);
        _inside = Rect.AnchoredPosition;
    }

    Vector2 outside()
    {
        var (size, parent, pivot) = (Rect.Size, Rect.Parent?.Size ?? Screen.Size, Rect.Pivot);
        var backward = pivot * parent + size * (Vector2.One - pivot);
        var forward = size * pivot + parent * (Vector2.One - pivot);
        return _inside + fromSide switch
        {
            Side.Left => new Vector2(-backward.X, 0f),
            Side.Right => new Vector2(forward.X, 0f),
            Side.Top => new Vector2(0f, forward.Y),
            _ => new Vector2(0f, -backward.Y),
        };
    }

    Tween? slideTo(Vector2 position, float duration, float delay, Ease ease)
    {
        Tweens.Kill(this);
        if (duration > 0f || delay > 0f)
            return Rect.TweenAnchoredPosition(position, duration).Delayed(delay).Eased(ease).OwnedBy(this);

        Rect.AnchoredPosition = position;
        return null;
    }

    void place() => _ = _isShowing ? show(0f, Ease.OutSine) : hide(0f, Ease.InSine);

    void OrientationChanged(QVOrientationChangeNotifier notifier)
    {
        _replacement?.Stop();
        _replacement = StartTask(placeNextFrame());
    }

    IEnumerable<Wait> placeNextFrame()
    {
        yield return Wait.NextFrame;
        place();
    }
}
