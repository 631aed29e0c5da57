namespace Anatomo.Ui.Drawers;

/// <summary>Slides a canvas panel to the right by its own width, and remembers from scene to scene whether it was left open.</summary>
public sealed class CanvasTraySlideAndToggle : TraySlideAbstract
{
    const float _closeFinalX = 0f;

    static OpenCloseState _openCloseState;

    /// <summary>The panel: closed at x 0, open at x equal to its width.</summary>
    public CanvasRect positioning = null!;

    public bool startClosed = true;

    /// <summary>Starts as the last canvas drawer was left.</summary>
    public bool rememberOpenCloseState = true;

    float _trayWidth = 100f;

    public delegate void QVTrayBarMovedEvent(CanvasTraySlideAndToggle drawer, bool open, float duration);

    public delegate void QVTrayBarDimensionsChangedEvent(CanvasTraySlideAndToggle drawer);

    public delegate void QVTrayBarDimensionsKeyAnimateEvent(CanvasTraySlideAndToggle drawer, bool shortSpin);

    public delegate void UserTouchTrayEvent();

    /// <summary>Raised as a move begins, with the time that the whole travel would take.</summary>
    public event QVTrayBarMovedEvent? TrayMoved;

    public event QVTrayBarMovedEvent? TrayBumped;

    /// <summary>Raised at every change of position.</summary>
    public event QVTrayBarDimensionsChangedEvent? TrayDimensionsChanged;

    public event QVTrayBarDimensionsKeyAnimateEvent? TrayKeyAnimated;
    public event UserTouchTrayEvent? UserTouchedTray;

    enum OpenCloseState
    {
        None,
        Open,
        Closed,
    }

    /// <summary>True as soon as any of the panel shows.</summary>
    public override bool isOpen => position > _closeFinalX + float.Epsilon;

    public bool isPastClosed => position < _closeFinalX - float.Epsilon;
    public float trayWidth => _trayWidth;

    /// <summary>0 closed and 1 open; beyond them while it is pulled past an end.</summary>
    public float normalizedPosition => (position - _closeFinalX) / (_openFinalX - _closeFinalX);

    protected override float position
    {
        get => positioning.AnchoredPosition.X;
        set
        {
            positioning.AnchoredPosition = positioning.AnchoredPosition with { X = value };
            TrayDimensionsChanged?.Invoke(this);
        }
    }

    protected override float openPosition => _openFinalX;
    protected override float closedPosition => _closeFinalX;

    float _openFinalX => _trayWidth;

    /// <param name="deltaTouch">Canvas units.</param>
    public void OnUserPan(Vector2 deltaTouch)
    {
        UserTouchedTray?.Invoke();
        drag(deltaTouch.X);
    }

    public void toggle(bool bounce, bool isByUser)
    {
        var wasOpen = isOpen;
        placeAt(!wasOpen, bounce);
        if (isByUser)
            UserTouchedTray?.Invoke();
        _openCloseState = wasOpen ? OpenCloseState.Closed : OpenCloseState.Open;
    }

    public void open(bool animate)
    {
        moveTo(open: true, animate);
        _openCloseState = OpenCloseState.Open;
    }

    public void close(bool animate)
    {
        if (!isOpen && !isPastClosed)
        {
            Log.Info("didn't open so nothing to cloes right now");
            return;
        }

        moveTo(open: false, animate);
        _openCloseState = OpenCloseState.Closed;
    }

    public override void bump()
    {
        if (isOpen)
            return;

        base.bump();
        TrayBumped?.Invoke(this, false, BumpOutDuration + BumpBackDuration);
    }

    public override void animateKey(float percent)
    {
        base.animateKey(percent);
        TrayKeyAnimated?.Invoke(this, isShortSpin(percent));
    }

    protected override void announceMove(bool open, float duration) => TrayMoved?.Invoke(this, open, duration);

    protected override void OnCreated()
    {
        base.OnCreated();
        _trayWidth = positioning.Width;
    }

    protected override void OnStarted()
    {
        var remembered = rememberOpenCloseState ? _openCloseState : OpenCloseState.None;
        if (remembered == OpenCloseState.Open)
            open(animate: false);
        else if (remembered == OpenCloseState.Closed || startClosed)
            close(animate: false);
    }
}
