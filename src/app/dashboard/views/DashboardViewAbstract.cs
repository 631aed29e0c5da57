namespace Anatomo.Dashboard.Views;

/// <summary>One screen of the dashboard. Author it inactive.</summary>
public abstract class DashboardViewAbstract : Component
{
    /// <summary>What is shown and hidden; this object when left out.</summary>
    public SceneObject? _rootGameObject;

    /// <summary>Slides the view in and out, in the style Move.</summary>
    public QVCanvasFullscreenTransition? transition;

    public TransitionStyle enterStyle;
    public TransitionStyle exitStyle;

    /// <summary>Seconds.</summary>
    public float transitionDuration = 0.35f;

    Tween? _pendingHide;
    bool _isWanted;

    public enum TransitionStyle
    {
        Move,
        Stay,
        StayAndDelayHide,
    }

    public SceneObject rootGameObject => _rootGameObject ??= Owner;

    public bool isShowing => rootGameObject.ActiveSelf;

    protected static bool isLandscape => QVOrientationChangeNotifier.isLandscape();

    public virtual void toggle(bool isEnabled)
    {
        _isWanted = isEnabled;
        if (isEnabled)
            enter();
        else
            exit();
    }

    protected override void OnEnabled()
    {
        QVOrientationChangeNotifier.OrientationChanged += onOrientationChanged;
        OrientationChanged();
    }

    protected override void OnDisabled() => QVOrientationChangeNotifier.OrientationChanged -= onOrientationChanged;

    /// <summary>Runs when the view is enabled, and whenever the window changes its size.</summary>
    protected virtual void OrientationChanged() { }

    void onOrientationChanged(QVOrientationChangeNotifier notifier) => OrientationChanged();

    void enter()
    {
        var wasLeaving = _pendingHide is { IsAlive: true };
        _pendingHide?.Kill();
        rootGameObject.SetActive(true);
        if (enterStyle == TransitionStyle.Move)
            transition?.show(transitionDuration, Ease.OutSine);
        else if (wasLeaving)
            transition?.show(0f, Ease.OutSine);
    }

    void exit()
    {
        if (_pendingHide is { IsAlive: true })
            return;

        _pendingHide = exitStyle switch
        {
            TransitionStyle.Move => transition?.hide(transitionDuration, Ease.InSine),
            TransitionStyle.StayAndDelayHide => Tweens.Sequence().Wait(transitionDuration).OwnedBy((object?)transition ?? this),
            _ => null,
        };

        // A resize stops the slide short of its end, so any ending counts.
        if (_pendingHide is null)
            deactivate();
        else
            _pendingHide.OnKill(deactivate);
    }

    void deactivate()
    {
        if (!_isWanted)
            rootGameObject.SetActive(false);
    }
}
