namespace Anatomo.Ui.Drawers;

/// <summary>Slides a world tray in from the side of the view. Pans and taps on its object work it.</summary>
public sealed class QVTraySlideAndToggle : TraySlideAbstract
{
    /// <summary>Its x offset is the drawer's position.</summary>
    public QVRelativePositioning positioning = null!;

    public float offsetClosed;
    public float offsetOpen;

    /// <summary>Ignores pans and taps.</summary>
    public bool disableInteractions;

    public delegate void QVTrayBarMovedEvent(QVTraySlideAndToggle drawer, bool open, float duration);

    /// <summary>Raised as a move begins, with the time that the whole travel would take.</summary>
    public event QVTrayBarMovedEvent? TrayMoved;

    public override bool isOpen => MathF.Abs(position - offsetOpen) < MathF.Abs(position - offsetClosed);

    protected override float position
    {
        get => positioning.offset.X;
        set => setOffset(value);
    }

    protected override float openPosition => offsetOpen;
    protected override float closedPosition => offsetClosed;

    public void toggle(bool bounce) => placeAt(!isOpen, bounce);

    public void open(bool animate) => moveTo(open: true, animate);

    public void close(bool animate)
    {
        if (isOpen)
            moveTo(open: false, animate);
    }

    internal void setOffset(float x) => positioning.offset = positioning.offset with { X = x };

    protected override void announceMove(bool open, float duration) => TrayMoved?.Invoke(this, open, duration);

    void OnPan(PanGesture gesture)
    {
        if (!disableInteractions)
            drag(gesture.WorldDelta.X);
    }

    void OnPanComplete()
    {
        if (!disableInteractions)
            gotoBestPlacement(bounce: true);
    }

    void OnTap()
    {
        if (!disableInteractions)
            toggle(bounce: false);
    }
}
