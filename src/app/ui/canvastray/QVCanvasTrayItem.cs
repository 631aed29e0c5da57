namespace Anatomo.Ui.CanvasTray;

/// <summary>One icon of the canvas tray, with its active, inactive and hover looks. Every picture is optional.</summary>
public class QVCanvasTrayItem : CanvasTrayEntryAbstract
{
    const float _kAnimateEnlargeDuration = 0.3f;

    /// <summary>Shows the item's target scene, or else <see cref="text"/>, in <see cref="debugText"/>.</summary>
    public bool showDebugText;

    public CanvasText? debugText;
    public string text = "Scene CU";

    public VectorImage? icon;
    public float iconHoverScale = 1.1f;
    public Color iconActiveColor = Color.White;
    public Color iconInactiveColor = Color.White;
    public Color iconHoverColor = Color.White;

    /// <summary>Hidden while the nested panel is open.</summary>
    public VectorImage? iconOutline;

    public Color iconOutlineInactiveColor = Color.White;
    public Color iconOutlineHoverColor = Color.White;
    public Color iconOutlineActiveColor = Color.White;

    /// <summary>Shown only while the item is active.</summary>
    public VectorImage? iconBackground;

    public Color iconBackgroundActiveColor = Color.White;

    /// <summary>Whether <see cref="iconSubbackground"/>, a second layer of the icon, changes with it.</summary>
    public bool hasIconSubbackground;

    public VectorImage? iconSubbackground;
    public Color iconSubbackgroundActiveColor = Color.White;

    /// <summary>Unfolds the nested panel while the item is active.</summary>
    public bool hasNested;

    /// <summary>The nested panel's background, which takes the user's colour.</summary>
    public Graphic? expandBackgroundSVG;

    public VectorImage? dottedDivider;
    public Color dottedDividerColor = Color.White;

    float _iconDefaultScale = 1f;
    TweenSequence? _sequence;

    VectorImage? subbackground => hasIconSubbackground ? iconSubbackground : null;

    public override void toggleActiveState()
    {
        _isActive = !_isActive;
        icon?.Color = _isActive ? iconActiveColor : iconInactiveColor;
        iconOutline?.Color = _isActive ? iconOutlineActiveColor : iconOutlineInactiveColor;
        iconBackground?.Enabled = _isActive;
        iconBackground?.Color = iconBackgroundActiveColor;
        subbackground?.Color = _isActive ? iconSubbackgroundActiveColor : iconInactiveColor;
        if (hasNested)
            setExpandContract(_isActive);
    }

    public override void setExpandContract(bool toExpand)
    {
        if (!canExpand)
            return;

        base.setExpandContract(toExpand);
        iconOutline?.Enabled = !toExpand;
        dottedDivider?.Color = dottedDividerColor;
    }

    public override void setToHover_VisualState() => showInactiveLook(iconOutlineHoverColor, iconHoverColor, iconHoverScale);

    public override void setToHoverExit_VisualState()
    {
        _isActive = false;
        showInactiveLook(iconOutlineInactiveColor, iconInactiveColor, 1f);
        if (hasNested)
            setExpandContract(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        debugText?.Enabled = showDebugText;
        if (showDebugText)
            debugText?.Text = Get<NavigationEvent>()?.navigateToScene ?? text;
        _iconDefaultScale = icon?.Transform.LocalScale.X ?? 1f;
    }

    protected override void OnDestroyed() => _sequence?.Kill();

    void showInactiveLook(Color outlineColor, Color iconColor, float enlargement)
    {
        iconOutline?.Color = outlineColor;
        iconBackground?.Enabled = false;
        if (icon is null)
            return;

        _sequence?.Kill();
        _sequence = Tweens.Sequence();
        foreach (var picture in new[] { icon, subbackground }.OfType<VectorImage>())
        {
            picture.Color = iconColor;
            _sequence.Then(picture.Transform.TweenScale(_iconDefaultScale * enlargement, _kAnimateEnlargeDuration).Eased(Ease.InSine));
        }
    }
}
