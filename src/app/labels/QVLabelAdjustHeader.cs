namespace Anatomo.Labels;

/// <summary>Keeps a heading in the middle of what the tray leaves free, and shrinks it to fit there.</summary>
public sealed class QVLabelAdjustHeader : Component
{
    const float LeastScale = 0.2f;

    public Camera onCamera = null!;

    /// <summary>The heading.</summary>
    public QVLabelItem label = null!;

    /// <summary>Without one, the heading only shrinks to the window.</summary>
    public QVTrayEdit? tray;

    /// <summary>What places the heading.</summary>
    public QVRelativePositioning positioning = null!;

    /// <summary>Kept free on each side, in world units.</summary>
    public float widthMargin = 0.5f;

    /// <summary>In a wide window, keeps this much of the middle free, and stands between it and the tray.</summary>
    public float besideWidth;

    public float animationDuration = 0.35f;

    Tween? _tween;

    bool IsTrayOpen => tray?.traySlideAndToggle?.isOpen ?? false;

    // Where the heading has no place of its own on a tall screen, there it stays in the middle.
    bool StandsAside => besideWidth > 0f && QVRelativePositioning.isWiderThanTall(positioning.tallUpToAspect);

    float TakenOnRight => StandsAside ? (onCamera.ViewSize.X + besideWidth) / 2f : 0f;

    public void positionLogic(bool trayOpen, bool animate)
    {
        var target = 0.5f + 0.5f * (WidthOfTray(trayOpen) - TakenOnRight) / onCamera.ViewSize.X;
        _tween?.Kill();
        if (animate)
            _tween = Tweens.Between(positioning.percent.X, target, animationDuration, PlaceAt, this);
        else
            PlaceAt(target);
    }

    public void scaleLogic(bool trayOpen, bool animate)
    {
        var taken = StandsAside ? TakenOnRight : 2f * widthMargin;
        var room = onCamera.ViewSize.X - taken - MathF.Abs(positioning.offset.X) - WidthOfTray(trayOpen);
        var heading = label.Transform;
        var before = heading.LocalScale;
        heading.LocalScale = Vector3.One;
        var width = label.textMesh.Bounds.Size.X;
        var factor = width > 0f ? Scalar.Clamp(room / width, LeastScale, 1f) : 1f;

        Tweens.Kill(heading);
        heading.LocalScale = animate ? before : new Vector3(factor);
        if (animate)
            heading.TweenScale(factor, animationDuration);
    }

    protected override void OnEnabled()
    {
        QVSettingsManager.LanguageChanged += OnLanguageChanged;
        label.LabelItemTranslated += OnTranslated;
        tray?.traySlideAndToggle?.TrayMoved += OnTrayMoved;
    }

    protected override void OnDisabled()
    {
        QVSettingsManager.LanguageChanged -= OnLanguageChanged;
        label.LabelItemTranslated -= OnTranslated;
        tray?.traySlideAndToggle?.TrayMoved -= OnTrayMoved;
    }

    float WidthOfTray(bool trayOpen) => trayOpen ? tray?.trayWidth ?? 0f : 0f;

    void PlaceAt(float share)
    {
        // A heading placed apart on a tall screen is centred in what the tray leaves free there too.
        if (positioning.tallPercent != Vector2.Zero)
            positioning.tallPercent = positioning.tallPercent with { X = share };
        positioning.percent = positioning.percent with { X = share };
    }

    void OnTrayMoved(QVTraySlideAndToggle drawer, bool open, float duration)
    {
        positionLogic(open, true);
        scaleLogic(open, true);
    }

    void OnLanguageChanged(QVSettingsManager manager, string languageCode, bool byUser) => positionLogic(IsTrayOpen, false);

    void OnTranslated(QVLabelItem item)
    {
        positionLogic(IsTrayOpen, false);
        scaleLogic(IsTrayOpen, false);
    }
}
