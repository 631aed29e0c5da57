namespace Anatomo.Ui.Drawers;

/// <summary>Moves a header's left edge along with the canvas drawer.</summary>
public sealed class QVCanvasHeaderSizer : Component
{
    public CanvasTraySlideAndToggle _canvasTraySlideAndToggle = null!;
    public CanvasRect _headerRectTransform = null!;

    /// <summary>The header's left inset while the drawer is closed, in canvas units.</summary>
    public float _headerLeftTrayClosed = 40f;

    /// <summary>The header's left inset while the drawer is open.</summary>
    public float _headerLeftTrayOpen = 130f;

    protected override void OnEnabled() => _canvasTraySlideAndToggle.TrayMoved += TrayMoved;

    protected override void OnDisabled() => _canvasTraySlideAndToggle.TrayMoved -= TrayMoved;

    void TrayMoved(CanvasTraySlideAndToggle drawer, bool open, float duration)
    {
        var inset = open ? _headerLeftTrayOpen : _headerLeftTrayClosed;
        Tweens.Kill(this);
        if (duration > 0f)
            Tweens.Between(_headerRectTransform.OffsetMin.X, inset, duration, setInset, this);
        else
            setInset(inset);
    }

    void setInset(float left) => _headerRectTransform.OffsetMin = _headerRectTransform.OffsetMin with { X = left };
}
