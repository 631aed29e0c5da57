/*
 * Shows and arranges the parts of the title screen. OnCreated fixes the language, and setLanguage
 * then requests the logos, colours the covers and lays everything out; enabling the view, a resize
 * or a change of orientation runs the layout again. toggleUIItems switches the interface on and
 * off, also for the opening animation, and records the state in _showingUI. The logos load
 * asynchronously, so layoutTitle is called from each of these paths and works out afresh which
 * title may show.
 */
namespace Anatomo.Dashboard.Views;

/// <summary>The title screen: the logo in the device's language, the line under it, and the play, settings and profile buttons.</summary>
public sealed partial class DashboardPlayView : DashboardViewAbstract, IResizeWatcher
{
    const string LogoKey = ".lproj/AppLogoSVG";
    const float DarkCoverShade = 0.65f;
    const float WidestSubheader = 0.9f;

    public VectorImage _appTitlePortrait = null!;
    public VectorImage _appTitleLandscape = null!;

    /// <summary>The line under the title. Its number image is leftmost and pivots on its right; the series image, the reverse.</summary>
    public CanvasRect? subHeaderTransformMove;

    public VectorImage? numberSVGImage;
    public VectorImage? ofTheSeriesSVGImage;

    /// <summary>The same line for languages read from the right; here the series image is leftmost.</summary>
    public CanvasRect? rtlSubHeaderTransformMove;

    public VectorImage? rtlNumberSVGImage;
    public VectorImage? rtlOfTheSeriesSVGImage;
    public DashboardPlayButton _dashboardPlayButton = null!;
    public Button _switchUserButton = null!;
    public SceneObject settingsButtonLeft = null!;

    /// <summary>Always hidden: the handbook opens from the settings.</summary>
    public SceneObject handbookButton = null!;

    public DashboardMoreAppsButton? moreAppsButton;

    /// <summary>Its vector image takes the app's colour.</summary>
    public SceneObject background = null!;

    /// <summary>A vector image that the opening animation grows to twelve times its size.</summary>
    public SceneObject backgroundCoverLight = null!;

    /// <summary>A vector image that the opening animation grows to nine times its size.</summary>
    public SceneObject backgroundCoverDark = null!;

    /// <summary>Shown only in the series Pipkinset.</summary>
    public SceneObject? _backgroundJxTriangle;

    /// <summary>The maker's logo.</summary>
    public CanvasRect? quorvelLogo;

    /// <summary>The play button and what goes with it. Wide screens shrink and raise it.</summary>
    public CanvasRect? middleItems;

    /// <summary>
    /// Chooses the logos and the reading direction; OnCreated replaces it with the default language
    /// before anything is loaded.
    /// </summary>
    string langCode = "en";
    string _lastLanguageUsed = "";
    /// <summary>
    /// The last value given to toggleUIItems. layoutTitle reads it, so that a resize or a logo
    /// arriving during the opening animation doesn't bring a title back early.
    /// </summary>
    bool _showingUI = true;

    static DATA_Dashboard configuration => DATA_Dashboard.Instance;

    bool isRightToLeft => QVTranslationManager.isRTLLanguage(langCode);

    public void choosePlayButtonType() => _dashboardPlayButton.choosePlayButtonType();

    public void toggleUIItems(bool isOn)
    {
        _showingUI = isOn;
        // With a background template configured, the background's active state is left as it is.
        if (configuration.backgroundTemplate is null)
            background.SetActive(isOn);
        layoutTitle();
        _switchUserButton.Interactable = isOn;
        // Needs both lines: if either is missing, neither is switched. Otherwise the reading
        // direction picks the one that shows.
        if (subHeaderTransformMove is not null && rtlSubHeaderTransformMove is not null)
        {
            subHeaderTransformMove.Owner.SetActive(isOn && !isRightToLeft);
            rtlSubHeaderTransformMove.Owner.SetActive(isOn && isRightToLeft);
        }
        settingsButtonLeft.SetActive(isOn && configuration.doesShowSettings);
        handbookButton.SetActive(false);
    }

    public void layout()
    {
        layoutMiddleItems();
        layoutTitle();
        layoutQuorvelLogo();
        if (isRightToLeft)
            layoutSubheader(rtlSubHeaderTransformMove, rtlOfTheSeriesSVGImage?.Rect, rtlNumberSVGImage?.Rect);
        else
            layoutSubheader(subHeaderTransformMove, numberSVGImage?.Rect, ofTheSeriesSVGImage?.Rect);
    }

    void IResizeWatcher.OnResized() => layout();

    protected override void OnCreated()
    {
        langCode = CONTENT_LanguageCode.DefaultLanguage;
        QVTranslationManager.updateCurrentLanguage(langCode);
        setLanguage(force: false);
        settingsButtonLeft.SetActive(false);
        handbookButton.SetActive(false);
        _backgroundJxTriangle?.SetActive(configuration.appSeriesType == DATA_Dashboard.SeriesType.Pipkinset);
    }

    protected override void OnEnabled()
    {
        // The base subscribes to orientation changes and runs layout once; toggleUIItems then
        // brings back what OnCreated hid, such as the settings button if the configuration allows
        // it.
        base.OnEnabled();
        toggleUIItems(true);
        choosePlayButtonType();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        moreAppsButton.OrNull()?.hide();
    }

    protected override void OrientationChanged() => layout();

    /// <summary>
    /// Shrinks the line to at most 0.9 of the screen's width and centres it. The outer edges are
    /// each image's anchored position plus or minus its scaled width, which relies on the pivots
    /// facing inwards. With edges at -300 and 500, covering 800 pixels of an 800 pixel screen, the
    /// scale is 720 / 800 = 0.9 and X becomes -0.5 * 200 * 0.9 = -90.
    /// </summary>
    static void layoutSubheader(CanvasRect? parent, CanvasRect? leftmost, CanvasRect? rightmost)
    {
        if (parent is null || leftmost is null || rightmost is null || Camera.Main is null)
            return;

        // The measurement below goes through this transform, so a scale left from an earlier
        // layout would be mistaken for the line's natural width.
        parent.Transform.LocalScale = Vector3.One;
        var left = leftmost.AnchoredPosition.X - leftmost.Width * leftmost.Transform.LocalScale.X;
        var right = rightmost.AnchoredPosition.X + rightmost.Width * rightmost.Transform.LocalScale.X;
        var scale = MathF.Min(1f, WidestSubheader * Screen.Width / MathF.Abs(screenX(right) - screenX(left)));
        parent.Transform.LocalScale = new Vector3(scale);
        parent.AnchoredPosition = parent.AnchoredPosition with { X = -0.5f * (left + right) * scale };

        float screenX(float x)
        {
            var world = parent.Transform.PointToWorld(new Vector3(x, 0f, 0f));
            // Without an event camera, world positions count as screen positions.
            return (parent.Canvas?.EventCamera?.WorldToScreen(world) ?? world).X;
        }
    }

    void setLanguage(bool force)
    {
        if (_lastLanguageUsed == langCode && !force)
            return;

        _appTitlePortrait.Owner.SetActive(false);
        _appTitleLandscape.Owner.SetActive(false);
        // English steps in only when the language has none of the three logo keys.
        if (!requestLogos(langCode) && langCode != "en")
            requestLogos("en");
        _lastLanguageUsed = langCode;
        applyColors();
        layout();
    }

    /// <summary>
    /// Returns whether keys were found, not whether the art has loaded. Portrait falls back to the
    /// landscape key and then to the one without suffix; landscape falls back to whatever portrait
    /// found. A language with only "_Landscape" therefore uses it for both titles.
    /// </summary>
    bool requestLogos(string language)
    {
        var portrait = existing("_Portrait") ?? existing("_Landscape") ?? existing("");
        var landscape = existing("_Landscape") ?? portrait;
        if (portrait is null || landscape is null)
            return false;

        load(portrait, _appTitlePortrait);
        load(landscape, _appTitleLandscape);
        return true;

        string? existing(string suffix) => QVAssetCatalog.keyExists(language + LogoKey + suffix) ? language + LogoKey + suffix : null;

        // layoutTitle keeps a title without art hidden, so it has to run again once the art is
        // set.
        void load(string key, VectorImage title) => Catalog.Load<VectorArt>(key).Then(logo =>
        {
            title.Art = logo;
            if (!IsDestroyed)
                layoutTitle();
        });
    }

    void applyColors()
    {
        var color = configuration.AppColor;
        var usesAppColor = configuration.introTransitionType == DATA_Dashboard.IntroTransitionType.ScaleOutAndIn;
        var alternative = configuration.transitionAlternativeColor;
        background.Get<VectorImage>()?.Color = color;
        backgroundCoverLight.Get<VectorImage>()?.Color = usesAppColor ? color : alternative;
        // Only the colour is to be darkened; setting the alpha to 1 keeps the cover opaque.
        backgroundCoverDark.Get<VectorImage>()?.Color = usesAppColor ? (color * DarkCoverShade).WithAlpha(1f) : alternative;
    }

    void layoutMiddleItems()
    {
        if (middleItems is null)
            return;

        // Maps an aspect of 1 or less to 0 and of 2.18 or more to 1. At 1.59 it is 0.5, which
        // scales the items to 0.91 and raises them by 7.5 % of the play button's height.
        var wideness = Scalar.Clamp01((QVOrientationChangeNotifier.aspect() - 1f) / 1.18f);
        middleItems.Transform.LocalScale = new Vector3(1f - 0.18f * wideness);
        middleItems.AnchoredPosition = new Vector2(0f, wideness * 0.15f * CanvasRect.Of(_dashboardPlayButton.Owner).Height);
    }

    /// <summary>
    /// At most one title shows: the one for the current orientation, if the interface is on and its
    /// art has arrived.
    /// </summary>
    void layoutTitle()
    {
        _appTitleLandscape.Owner.SetActive(isLandscape && _showingUI && _appTitleLandscape.Art is not null);
        _appTitlePortrait.Owner.SetActive(!isLandscape && _showingUI && _appTitlePortrait.Art is not null);
    }

    void layoutQuorvelLogo() =>
        quorvelLogo?.AnchoredPosition = new Vector2(0f, (isLandscape ? _appTitleLandscape : _appTitlePortrait).Rect.Height + 300f);
}
